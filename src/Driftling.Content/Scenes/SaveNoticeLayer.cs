/*
 * Builds one canvas among the runtime's kept nodes, with an empty label hung from its top edge for
 * a SaveProblemNotice to use.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;

namespace Driftling.Content.Scenes;

/// <summary>The kept canvas that carries the save notice over every scene, made once.</summary>
public static class SaveNoticeLayer
{
    /// <summary>
    /// Both names the canvas and is the key Ensure looks it up by, so a repeated call finds it and
    /// adds nothing.
    /// </summary>
    private const string NodeName = "SaveNotice";

    public static void Ensure(Runtime runtime)
    {
        if (runtime.Kept.Find(NodeName) is not null)
        {
            return;
        }
        Canvas canvas = UiKit.Canvas(runtime.Kept, NodeName);
        canvas.sortOrder = 100;
        UiText label = UiKit.Label(canvas.Node, "SaveNoticeText", "", new Vector2(620, 28), 16f, FontStyle.SemiBold, color: UiKit.Coral);
        label.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(620, 28), new Vector2(0.5f, 1f));
        label.effect = TextEffect.Shadow;
        canvas.Node.AddComponent<SaveProblemNotice>().label = label;
    }
}
