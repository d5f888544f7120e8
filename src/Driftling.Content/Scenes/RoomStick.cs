using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Online;
using Driftling.Game.Play;

namespace Driftling.Content.Scenes;

/// <summary>The room's steering stick, as on a planet: hidden until a press in the left half places it; it steers the local creature once bound.</summary>
public static class RoomStick
{
    public const string CursorName = "Cursor";

    private const float KnobSide = 64f;
    private const float BaseSide = 132f;
    private const float BaseAlpha = 0.18f;
    private const float KnobAlpha = 0.55f;

    /// <summary>Builds the stick under <paramref name="canvas"/>; returns its group, which shows only in a room.</summary>
    public static Node Compose(Scene scene, Node canvas, Node hud)
    {
        Node group = UiKit.Group(canvas, "Stick", new Vector2(800, 450));
        group.Rect().Stretch();
        UiImage stickBase = UiKit.Image(group, PlanetHud.StickBaseName, UiKit.KnobSprite, new Vector2(BaseSide), new Color(1, 1, 1, BaseAlpha));
        UiImage knob = UiKit.Image(group, RoomObjects.Stick, UiKit.KnobSprite, new Vector2(KnobSide), new Color(1, 1, 1, KnobAlpha));
        stickBase.raycastTarget = false;
        knob.raycastTarget = false;
        Node cursor = scene.Create(CursorName);
        cursor.Position = new Vector3(0, 0, Backdrop.CameraZ);
        knob.Node.AddComponent(new Joy { obj = stickBase.Node, cursor = cursor, gran1 = hud.Find(RoomHud.PauseName) });
        group.SetActive(false);
        return group;
    }
}
