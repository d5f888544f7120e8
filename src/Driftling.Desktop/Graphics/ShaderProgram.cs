using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>A linked GLSL program with the names, places and types of its uniforms.</summary>
internal sealed class ShaderProgram
{
    private readonly GL gl;
    private readonly Dictionary<string, (int Location, UniformType Type)> uniforms = [];

    public ShaderProgram(GL gl, string name, string source)
    {
        this.gl = gl;
        Name = name;
        uint vertex = Compile(ShaderType.VertexShader, "#version 330 core\n#define VERTEX\n#line 1\n" + source);
        uint fragment = Compile(ShaderType.FragmentShader, "#version 330 core\n#define FRAGMENT\n#line 1\n" + source);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0)
        {
            throw new InvalidOperationException($"shader \"{name}\" does not link: {gl.GetProgramInfoLog(Handle)}");
        }
        gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms, out int count);
        var samplers = new List<string>();
        for (uint i = 0; i < count; i++)
        {
            string uniform = gl.GetActiveUniform(Handle, i, out _, out UniformType type);
            uniforms[uniform] = (gl.GetUniformLocation(Handle, uniform), type);
            if (type == UniformType.Sampler2D)
            {
                samplers.Add(uniform);
            }
        }
        Samplers = [.. samplers];
        SamplerLocations = [.. samplers.Select(Location)];
        MaterialUniforms = [.. uniforms
            .Where(u => u.Key.StartsWith('_') && u.Key is not ("_Color" or "_MainTex_ST") && u.Value.Type != UniformType.Sampler2D)
            .Select(u => (u.Key, u.Value.Location, u.Value.Type, u.Key.EndsWith("_ST", StringComparison.Ordinal)))];
        Model = Location("u_model");
        ViewProjection = Location("u_viewProj");
        Time = Location("u_time");
        Eye = Location("u_eye");
        ViewForward = Location("u_viewForward");
        Orthographic = Location("u_orthographic");
        Resolution = Location("u_resolution");
        Color = Location("_Color");
        MainTextureScaleOffset = Location("_MainTex_ST");
        // Each sampler reads its own texture unit for good: set once here, not on every draw.
        gl.UseProgram(Handle);
        for (int unit = 0; unit < SamplerLocations.Length; unit++)
        {
            gl.Uniform1(SamplerLocations[unit], unit);
        }
    }

    /// <summary>The places of the uniforms every pass and draw may set; -1 for those the program lacks.</summary>
    public int Model { get; }

    public int ViewProjection { get; }

    public int Time { get; }

    public int Eye { get; }

    public int ViewForward { get; }

    public int Orthographic { get; }

    public int Resolution { get; }

    public int Color { get; }

    public int MainTextureScaleOffset { get; }

    /// <summary>The pass whose shared uniforms the program last received; the renderer sets them once a pass.</summary>
    public int PassSerial { get; set; } = -1;

    public int[] SamplerLocations { get; }

    /// <summary>Material values the program reads beyond colour and main texture placement; texture placements (_ST) default to no change.</summary>
    public (string Name, int Location, UniformType Type, bool IsPlacement)[] MaterialUniforms { get; }

    public string Name { get; }

    public uint Handle { get; }

    /// <summary>The texture slots the program reads, in the order of their texture units.</summary>
    public string[] Samplers { get; }

    public IReadOnlyDictionary<string, (int Location, UniformType Type)> Uniforms => uniforms;

    public int Location(string uniform) => uniforms.TryGetValue(uniform, out var u) ? u.Location : -1;

    private uint Compile(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0)
        {
            string log = gl.GetShaderInfoLog(shader);
            gl.DeleteShader(shader);
            throw new InvalidOperationException($"shader \"{Name}\" ({type}) does not compile: {log}");
        }
        return shader;
    }
}
