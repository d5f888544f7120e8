namespace Driftling.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageKind
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced: corners kept at their size, edges and middle stretched.</summary>
    Sliced,

    /// <summary>Shown up to <see cref="UiImage.fillAmount"/>, by <see cref="UiImage.fillMethod"/>.</summary>
    Filled,
}
