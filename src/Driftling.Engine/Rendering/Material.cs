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
    private string shader;
    private Texture? mainTexture;
    private Color color = Color.White;
    private int renderQueue = Engine.RenderQueue.Geometry;
    private BlendMode blend = BlendMode.Opaque;
    private Vector2 mainTextureOffset;
    private Vector2 mainTextureScale = Vector2.One;
    private bool doubleSided;
    private bool depthTest = true;
    private long changes;

    public Material(string shader) => this.shader = shader;

    /// <summary>A copy with its own colour, textures and parameters.</summary>
    public Material(Material source)
    {
        shader = source.Shader;
        Name = source.Name;
        MainTexture = source.MainTexture;
        Color = source.Color;
        RenderQueue = source.RenderQueue;
        Blend = source.Blend;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        DoubleSided = source.DoubleSided;
        DepthTest = source.DepthTest;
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

    public string Shader
    {
        get => shader;
        set => Change(ref shader, value);
    }

    public Texture? MainTexture
    {
        get => mainTexture;
        set
        {
            if (mainTexture != value)
            {
                changes += Replaced(mainTexture);
                mainTexture = value;
            }
        }
    }

    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    public int RenderQueue
    {
        get => renderQueue;
        set => Change(ref renderQueue, value);
    }

    public BlendMode Blend
    {
        get => blend;
        set => Change(ref blend, value);
    }

    public Vector2 MainTextureOffset
    {
        get => mainTextureOffset;
        set => Change(ref mainTextureOffset, value);
    }

    public Vector2 MainTextureScale
    {
        get => mainTextureScale;
        set => Change(ref mainTextureScale, value);
    }

    public bool DoubleSided
    {
        get => doubleSided;
        set => Change(ref doubleSided, value);
    }

    /// <summary>False for what must show over every shape of its view, such as a heads-up text in the world; it then also leaves the depths alone.</summary>
    public bool DepthTest
    {
        get => depthTest;
        set => Change(ref depthTest, value);
    }

    /// <summary>Grows whenever anything a draw with this material looks like may have changed: a setting, a slot, or a texture's pixels.</summary>
    /// <remarks>
    /// The material's own count of changes plus its textures' versions. Versions only grow, and taking a texture out
    /// adds its version to the count, so the stamp grows at every change and never comes back to a value it had.
    /// </remarks>
    public long Stamp
    {
        get
        {
            long stamp = changes + (mainTexture?.Version ?? 0);
            foreach (Texture texture in textures.Values)
            {
                stamp += texture.Version;
            }
            return stamp;
        }
    }

    /// <summary>True when one of its textures is drawn by a camera, whose pixels change without a version.</summary>
    public bool ReadsRenderTexture
    {
        get
        {
            if (mainTexture is RenderTexture)
            {
                return true;
            }
            foreach (Texture texture in textures.Values)
            {
                if (texture is RenderTexture)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public IReadOnlyDictionary<string, Texture> Textures => textures;

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    /// <summary>Sets a named texture slot such as "_DecalTex"; none clears it.</summary>
    public void SetTexture(string slot, Texture? texture)
    {
        Texture? had = textures.GetValueOrDefault(slot);
        if (had == texture)
        {
            return;
        }
        changes += Replaced(had);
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

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public float GetFloat(string name, float fallback = 0f) => vectors.TryGetValue(name, out Vector4 v) ? v.X : fallback;

    public void SetVector(string name, Vector4 value)
    {
        if (!vectors.TryGetValue(name, out Vector4 had) || had != value)
        {
            vectors[name] = value;
            changes++;
        }
    }

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    // A texture taken out leaves the sum of versions: the count takes its version over, and one for the change.
    private static long Replaced(Texture? texture) => (texture?.Version ?? 0) + 1;

    // Setting what is already there is no change: code that sets a colour every frame leaves the stamp alone.
    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            changes++;
        }
    }
}
