using System.Numerics;

namespace Driftling.Engine;

/// <summary>A whole texture (a render target, a photo) shown in a control's rectangle.</summary>
public sealed class UiRawImage : UiGraphic
{
    [Template] public Texture? texture;

    /// <summary>The part of the texture shown: x, y, width, height as fractions.</summary>
    [Template] public Vector4 uvRect = new(0, 0, 1, 1);

    public override void Populate(UiMeshBuilder builder) =>
        builder.Rect(RectTransform.Rect, DrawColor, texture, new Vector2(uvRect.X, uvRect.Y), new Vector2(uvRect.X + uvRect.Z, uvRect.Y + uvRect.W));
}
