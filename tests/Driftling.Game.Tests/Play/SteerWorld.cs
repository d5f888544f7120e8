using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Tests.Play;

/// <summary>A headless planet in miniature: a camera, the stick on a screen canvas, one button, and the player's default creature.</summary>
internal sealed class SteerWorld
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The default creature's tail bonus: one plain tail at upgrade level 1.</summary>
    public const float DefaultTailBonus = 1f;

    /// <summary>The builder's box for body length 0.5: one unit wide, 2 × 0.5 + 1.1 long.</summary>
    public static readonly Vector2 DefaultBox = new(1f, 2.1f);

    public SteerWorld(int level = 1, bool stick = true)
    {
        Statics.Reset();
        Settings.JoyContrl = stick;
        float world = MathF.Pow(1.5f, level - 1);
        Respaun.monstrRost = world;
        var scenes = new SceneCatalog();
        scenes.Add(0, "Planet", _ => { });
        Runtime = new Runtime(new RuntimeSetup { Platform = new HeadlessPlatform(Width, Height), Clock = new ManualClock(), Scenes = scenes });
        Runtime.LoadSceneNow(0);

        Node cameraNode = Scene.Create("Main Camera");
        cameraNode.Position = new Vector3(0, 0, -10);
        Camera = cameraNode.AddComponent<Camera>();
        Camera.isMain = true;
        Camera.orthographicSize = 10f * world;

        Canvas canvas = UiKit.Canvas(Scene);
        Button = UiKit.Button(canvas.Node, "Pause", "Pause", new Vector2(120, 60));
        Button.Node.Rect().Place(new Vector2(0, 0), new Vector2(20, 20), new Vector2(120, 60));
        UiImage stickBase = UiKit.Image(canvas.Node, "JoyBase", UiKit.KnobSprite, new Vector2(90, 90), UiKit.Aqua.WithAlpha(0f));
        UiImage knob = UiKit.Image(canvas.Node, "Joy", UiKit.KnobSprite, new Vector2(50, 50), UiKit.Aqua.WithAlpha(0f));

        Creature = Scene.Create("Monstr");
        Creature.LocalScale = new Vector3(0.8f * world);
        Creature.EulerAngles = new Vector3(0, 0, FacingRight);
        Body = Creature.AddComponent<Body2D>();
        Body.GravityScale = 0f;
        Creature.AddComponent<BoxCollider2D>().Size = DefaultBox;
        // The stats read the creature's level from its progress record at their set-up.
        Runtime.Store.SetInt(StoredKeys.Level(CreatureSlot.None), level);
        Spec = Creature.AddComponent<Specifications>();
        Spec.level = level;
        // A creature of this level has grown to this size already: the stats hold it there instead of shrinking it.
        Spec.sc0 = Creature.LocalScale;
        Spec.sc00 = Creature.LocalScale;
        Spec.scX = Creature.LocalScale.X;
        Move = Creature.AddComponent<Move>();
        Move.camk0 = 6f * world;
        Creature.AddComponent<Glaz0>();
        Driver = Creature.AddComponent<Peredvig0>();
        Tail = Scene.Create("Tail", Creature).AddComponent<Hvost>();
        Driver.hvost.Add(Tail);

        Joy = knob.Node.AddComponent<Joy>();
        Joy.obj = stickBase.Node;
        Joy.monstr = Creature;
        Joy.cursor = Scene.Create("Cursor");
        Frame();

        // What the tails and the level-ups would have given the creature by now.
        Move.maxSpeedDob = DefaultTailBonus;
        Move.maxSpeedPow = Move.maxSpeedPow0 * MathF.Pow(2.25f, level - 1);
    }

    /// <summary>The turn about z that faces +x: the facing is (−sin θ, cos θ).</summary>
    public const float FacingRight = -90f;

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public Camera Camera { get; }

    public Button Button { get; }

    public Node Creature { get; }

    public Body2D Body { get; }

    public Specifications Spec { get; }

    public Move Move { get; }

    public Peredvig0 Driver { get; }

    public Hvost Tail { get; }

    public Joy Joy { get; }

    /// <summary>The facing of the creature now.</summary>
    public Vector2 Facing
    {
        get
        {
            float theta = Creature.EulerAngles.Z * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(theta), MathF.Cos(theta));
        }
    }

    public void Frame(double seconds = 1.0 / 60) => Runtime.RunFrame(seconds);

    /// <summary>Runs frames until the condition holds or the game-time limit passes; returns the game time taken.</summary>
    public double RunUntil(Func<bool> done, double limit)
    {
        double start = Runtime.Time.Now;
        while (!done() && Runtime.Time.Now - start < limit)
        {
            Frame();
        }
        return Runtime.Time.Now - start;
    }

    /// <summary>Queues a pointer event at a point in pixels from the bottom left.</summary>
    public void Pointer(PointerEventKind kind, Vector2 at, int id = 0) =>
        Runtime.Input.QueuePointer(id, kind, new Vector2(at.X, Height - at.Y));

    /// <summary>Presses in the left half and, a frame later, holds the stick deflected by an offset in pixels.</summary>
    public void HoldStick(Vector2 offset, Vector2? pressAt = null)
    {
        Vector2 press = pressAt ?? new Vector2(300, 360);
        Pointer(PointerEventKind.Down, press);
        Frame();
        Pointer(PointerEventKind.Move, press + offset);
        Frame();
    }

    /// <summary>The screen pixel of a world point.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        Vector3 s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Tap(Vector2 at)
    {
        Pointer(PointerEventKind.Down, at);
        Pointer(PointerEventKind.Up, at);
        Frame();
    }
}
