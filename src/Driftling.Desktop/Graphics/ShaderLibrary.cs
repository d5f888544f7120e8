using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>Loads the GLSL programs of assets/shaders by name, once each; a broken one falls back to "unlit".</summary>
internal sealed class ShaderLibrary(GL gl)
{
    private const string Fallback = "unlit";
    private readonly Dictionary<string, ShaderProgram> programs = [];

    public ShaderProgram Get(string name)
    {
        if (programs.TryGetValue(name, out ShaderProgram? known))
        {
            return known;
        }
        ShaderProgram program;
        try
        {
            program = new ShaderProgram(gl, name, File.ReadAllText(AssetFiles.PathOf($"shaders/{name}.glsl")));
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException && name != Fallback)
        {
            Log.Error($"shader \"{name}\" is unusable, drawing with \"{Fallback}\": {e.Message}");
            program = Get(Fallback);
        }
        programs[name] = program;
        return program;
    }

    public void Dispose()
    {
        foreach (uint handle in programs.Values.Select(p => p.Handle).Distinct())
        {
            gl.DeleteProgram(handle);
        }
        programs.Clear();
    }
}
