using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>Enlarges the first-level tab group and sends five other controls out of view.</summary>
public sealed class ResizeRedactorButton : Component
{
    /// <summary>The scale the tab group grows to.</summary>
    public const float Enlarged = 1.5f;

    /// <summary>Where the hidden controls go.</summary>
    public static readonly Vector3 OutOfView = new(10000f, 0f, 0f);

    [Template] public Category0? tr;
    [Template] public UiRect? t1;
    [Template] public UiRect? t2;
    [Template] public UiRect? t3;
    [Template] public UiRect? t4;
    [Template] public UiRect? t5;

    public void Resize()
    {
        tr?.Resize(Enlarged);
        foreach (UiRect? t in (ReadOnlySpan<UiRect?>)[t1, t2, t3, t4, t5])
        {
            t?.Node.Position = OutOfView;
        }
    }
}
