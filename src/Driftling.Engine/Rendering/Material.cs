using System.Numerics;

namespace Driftling.Engine;

/// <summary>How a material's colour meets what is already drawn.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>Draw order groups: lower queues draw first.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}

/// <summary>A shader by name with its textures, colour and parameters.</summary>
/// <remarks>Shaders are the GLSL programs of the game's assets, named without extension ("creature", "sprite").</remarks>
public sealed class Material
{
    private readonly Dictionary<string, Texture> textures = [];
    private readonly Dictionary<string, Vector4> vectors = [];

    public Material(string shader) => Shader = shader;

    /// <summary>A copy with its own colour, textures and parameters.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        MainTexture = source.MainTexture;
        Color = source.Color;
        RenderQueue = source.RenderQueue;
        Blend = source.Blend;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        DoubleSided = source.DoubleSided;
        foreach ((string k, Texture t) in source.textures)
        {
            textures[k] = t;
        }
        foreach ((string k, Vector4 v) in source.vectors)
        {
            vectors[k] = v;
        }
    }

    public string Name { get; set; } = "";

    public string Shader { get; set; }

    public Texture? MainTexture { get; set; }

    public Color Color { get; set; } = Color.White;

    public int RenderQueue { get; set; } = Engine.RenderQueue.Geometry;

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public bool DoubleSided { get; set; }

    public IReadOnlyDictionary<string, Texture> Textures => textures;

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    /// <summary>Sets a named texture slot such as "_DecalTex"; none clears it.</summary>
    public void SetTexture(string slot, Texture? texture)
    {
        if (texture is null)
        {
            textures.Remove(slot);
        }
        else
        {
            textures[slot] = texture;
        }
    }

    public Texture? GetTexture(string slot) => textures.GetValueOrDefault(slot);

    public void SetFloat(string name, float value) => vectors[name] = new Vector4(value, 0, 0, 0);

    public float GetFloat(string name, float fallback = 0f) => vectors.TryGetValue(name, out Vector4 v) ? v.X : fallback;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);
}
