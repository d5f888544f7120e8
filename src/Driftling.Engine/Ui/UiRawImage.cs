using System.Numerics;

namespace Driftling.Engine;

/// <summary>A whole texture (a render target, a photo) shown in a control's rectangle.</summary>
public sealed class UiRawImage : UiGraphic
{
    [Template] public Texture? texture;

    /// <summary>The part of the texture shown: x, y, width, height as fractions.</summary>
    [Template] public Vector4 uvRect = new(0, 0, 1, 1);

    /// <summary>Shows the disc inside the rectangle, with a soft edge, as a portrait in a ring is shown.</summary>
    [Template] public bool round;

    public override void Populate(UiMeshBuilder builder)
    {
        var uvMin = new Vector2(uvRect.X, uvRect.Y);
        var uvMax = new Vector2(uvRect.X + uvRect.Z, uvRect.Y + uvRect.W);
        if (round)
        {
            builder.Disc(RectTransform.Rect, DrawColor, texture, uvMin, uvMax);
        }
        else
        {
            builder.Rect(RectTransform.Rect, DrawColor, texture, uvMin, uvMax);
        }
    }
}
