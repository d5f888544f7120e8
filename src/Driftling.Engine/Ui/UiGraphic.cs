namespace Driftling.Engine;

/// <summary>A control that draws in its rectangle and may catch the pointer: the base of images and texts.</summary>
public abstract class UiGraphic : Component, IUiGeometry
{
    [Template] public Color color = Color.White;

    /// <summary>True when the pointer stops at this control rather than passing to what lies behind.</summary>
    [Template] public bool raycastTarget = true;

    /// <summary>Set by a button or other control to tint the colour for hover, press and disabled.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The rectangle, added when missing.</summary>
    public UiRect RectTransform => GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();

    /// <summary>The colour drawn: <see cref="color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => color * Tint;

    public abstract void Populate(UiMeshBuilder builder);
}
