/*
 * Get hands out a program from its cache, or has Source expand the shader's includes and passes
 * the text to ShaderProgram, which compiles and links it. A name that fails is cached with the
 * fallback's program, so several names can share one GL handle, and Dispose allows for that.
 */
using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>Loads the GLSL programs of assets/shaders by name, once each; a broken one falls back to "unlit".</summary>
/// <remarks>A line <c>#include "other.glsl"</c> stands for that file's text, so shaders that differ only in name share one source.</remarks>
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
            program = new ShaderProgram(gl, name, Source($"{name}.glsl", depth: 0));
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException && name != Fallback)
        {
            Log.Error($"shader \"{name}\" is unusable, drawing with \"{Fallback}\": {e.Message}");
            // The result is stored under the failed name too, so its error is logged once and its
            // file is not tried again. A failure of the fallback itself is not caught and reaches
            // the caller, which also keeps this call from recursing without end.
            program = Get(Fallback);
        }
        programs[name] = program;
        return program;
    }

    private const int MaxIncludeDepth = 4;
    private const string IncludeDirective = "#include";

    private static string Source(string file, int depth)
    {
        // The shader itself is depth 0, so includes at depths 1 to 4 are expanded and one at depth
        // 5 throws. This also stops a file that includes itself.
        if (depth > MaxIncludeDepth)
        {
            throw new InvalidOperationException($"includes nest deeper than {MaxIncludeDepth} at {file}");
        }
        var text = new System.Text.StringBuilder();
        foreach (string line in File.ReadAllLines(AssetFiles.PathOf($"shaders/{file}")))
        {
            string trimmed = line.Trim();
            if (trimmed.StartsWith(IncludeDirective, StringComparison.Ordinal))
            {
                string included = trimmed[IncludeDirective.Length..].Trim().Trim('"');
                if (included.Contains('/') || included.Contains('\\'))
                {
                    throw new InvalidOperationException($"{file} includes \"{included}\", which is not a file beside it");
                }
                text.Append(Source(included, depth + 1));
            }
            else
            {
                text.AppendLine(line);
            }
        }
        return text.ToString();
    }

    public void Dispose()
    {
        // Names that fell back share a handle, and Distinct deletes it once.
        foreach (uint handle in programs.Values.Select(p => p.Handle).Distinct())
        {
            gl.DeleteProgram(handle);
        }
        programs.Clear();
    }
}
