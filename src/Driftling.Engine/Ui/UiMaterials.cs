namespace Driftling.Engine;

/// <summary>The materials controls draw with: the "ui" shader multiplies texture by vertex colour, blended.</summary>
public static class UiMaterials
{
    public const string Shader = "ui";

    /// <summary>For canvases over the screen, drawn after the scene.</summary>
    public static Material Overlay { get; } = new(Shader) { Name = "ui overlay", Blend = BlendMode.Alpha, RenderQueue = RenderQueue.Overlay, DoubleSided = true };

    /// <summary>For canvases in front of a camera, among the scene's transparent items.</summary>
    public static Material World { get; } = new(Shader) { Name = "ui world", Blend = BlendMode.Alpha, RenderQueue = RenderQueue.Transparent, DoubleSided = true };
}
