namespace Driftling.Engine;

/// <summary>A drawable that knows the world box it covers, so cameras skip it when it is off screen.</summary>
public interface IBoundedDrawable : IDrawable
{
    /// <summary>The world box of what it draws; false when there is nothing to draw.</summary>
    bool TryGetWorldBounds(out Bounds bounds);
}
