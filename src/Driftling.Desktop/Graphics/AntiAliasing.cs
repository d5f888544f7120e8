namespace Driftling.Desktop.Graphics;

/// <summary>How the renderer keeps edges from looking stair-stepped.</summary>
public enum AntiAliasing
{
    None,

    /// <summary>Smooths edges along their direction where meshes are drawn; sprites and text bring soft edges in their textures.</summary>
    EdgeSmoothing,
}
