namespace Driftling.Engine;

/// <summary>A texture that cameras draw into; its pixels live on the graphics card until read back.</summary>
/// <remarks>
/// After a camera with <see cref="Camera.RenderOnce"/> has drawn into it, or after any drawing when
/// <see cref="KeepPixels"/> is set, the host copies the picture into <see cref="Texture.Pixels"/> and bumps
/// <see cref="ReadBackCount"/>. Without a renderer the pixels stay clear.
/// </remarks>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>True to read the picture back after every drawing, not only after a one-off render.</summary>
    public bool KeepPixels { get; set; }

    /// <summary>How many times the picture has been read back into the pixels.</summary>
    public int ReadBackCount { get; private set; }

    /// <summary>Called by the host after it has written the drawn picture into the pixels.</summary>
    public void MarkReadBack() => ReadBackCount++;

    /// <summary>A plain texture with a copy of the last picture read back, the whole rectangle.</summary>
    public Texture CopyToTexture()
    {
        var copy = new Texture(Width, Height) { Name = Name, Filter = Filter, Premultiplied = Premultiplied };
        Pixels.CopyTo(copy.Pixels, 0);
        copy.Apply();
        return copy;
    }
}
