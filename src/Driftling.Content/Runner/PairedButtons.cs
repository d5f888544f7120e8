using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Runner;

/// <summary>Two buttons side by side; when the second is hidden the first moves to the middle, so the row never looks half empty.</summary>
public sealed class PairedButtons : Component
{
    [Template] public UiRect? first;
    [Template] public Node? second;

    /// <summary>The first button's place while both show.</summary>
    [Template] public Vector2 pairedAt;

    protected override void LateStep()
    {
        if (first is null || second is null)
        {
            return;
        }
        Vector2 at = second.ActiveSelf ? pairedAt : pairedAt with { X = 0f };
        if (first.AnchoredPosition != at)
        {
            first.AnchoredPosition = at;
        }
    }
}
