using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Playtest.Driver;
using Driftling.Playtest.Gallery;

namespace Driftling.Playtest.Commands;

/// <summary>A simple hunter on a planet: a jawed creature with a discharge organ and a poison gland, steered by one finger on the stick at the nearest bot, or at meat; a second finger presses the abilities.</summary>
internal sealed class HuntPlay(PlayDriver driver)
{
    private static readonly Vector2 StickPress = new(330, 260);

    /// <summary>The pointer ids of the finger on the stick and of a second finger on the screen.</summary>
    private const int FirstFingerId = 1;
    private const int SecondFingerId = 2;
    private const float Deflection = 150f;

    private bool held;
    private Vector2 aim;

    public Scene Scene => driver.Scene;

    public Specifications? Player => Scene.Find(Specifications.PlayerName)?.GetComponent<Specifications>();

    /// <summary>Stores a hunter in a slot: the default eye and tail, a carnivore jaw at the nose, a discharge organ on the back, an arrow at the side and a poison gland under the head, all facing forward.</summary>
    public static void WriteHunter(KeyValueStore store, int slot)
    {
        List<PartEntry> parts = [.. PartCatalogue.Data.Parts];
        int jaw = parts.FindIndex(p => p.Kind == PartKind.CarnivoreJaw);
        int discharge = parts.FindIndex(p => p.Kind == PartKind.Discharge);
        int poison = parts.FindIndex(p => p.Kind == PartKind.Poison);
        int arrow = parts.FindIndex(p => p.Kind == PartKind.Arrow);
        const float length = 0.5f;
        float half = length + 0.55f;
        var save = new CreatureSave { Length = length, Skin = 6 };
        save.Parts.Add(CreatureSheet.Part(0, new Vector3(0f, half * 0.45f, -0.6f), new Vector2(0f, 1f), 0.55f));
        save.Parts.Add(CreatureSheet.Part(1, new Vector3(0f, -half, 0f), new Vector2(0f, -1f), 0.5f));
        save.Parts.Add(CreatureSheet.Part(jaw, new Vector3(0f, half, 0f), new Vector2(0f, 1f), 0.5f));
        save.Parts.Add(CreatureSheet.Part(discharge, new Vector3(0f, -half * 0.05f, -0.62f), new Vector2(0f, 1f), 0.45f));
        save.Parts.Add(CreatureSheet.Part(arrow, new Vector3(0.5f, half * 0.35f, 0f), new Vector2(0f, 1f), 0.45f));
        save.Parts.Add(CreatureSheet.Part(poison, new Vector3(0f, half * 0.55f, 0.55f), new Vector2(0f, 1f), 0.45f));
        save.Write(store, slot);
    }

    /// <summary>Waits until the opening fade has ended and the controls show.</summary>
    public void WaitForOpening() =>
        driver.WaitUntil(() =>
        {
            // The stay may open with an interstitial; a player closes it.
            driver.CloseInterstitial();
            return Scene.Find(PlanetHud.FadeName) is null && Scene.Find(PlanetHud.ControlsName) is not null;
        }, "the opening fade to end", 20f);

    /// <summary>Meat this near is worth more than any bot: it cannot run away.</summary>
    private const float MeatPreference = 30f;

    /// <summary>Bots this near are worth chasing; a chased bot further than the second is given up.</summary>
    private const float HuntRadius = 25f;
    private const float GiveUpRadius = 40f;

    /// <summary>Arrows are loosed at a bot this near, and within this cosine of straight ahead.</summary>
    private const float ArrowRange = 14f;
    private const float ArrowAim = 0.94f;

    private Node? quarry;

    /// <summary>Meat within <see cref="MeatPreference"/>, else the bot being chased, else the weakest bot near enough.</summary>
    public Node? NearestPrey()
    {
        if (Player is not { } player)
        {
            return null;
        }
        var at = new Vector2(player.Node.Position.X, player.Node.Position.Y);
        float scale = player.Node.LocalScale.X;
        float Distance(Node n) => Vector2.Distance(at, new Vector2(n.Position.X, n.Position.Y));
        Node? meat = Scene.FindComponents<Game.World.Myaso>()
            .Where(m => !m.delete && Distance(m.Node) < MeatPreference * scale)
            .OrderBy(m => Distance(m.Node))
            .FirstOrDefault()?.Node;
        if (meat is not null)
        {
            return meat;
        }
        if (quarry is { } q && Huntable(q, player) && Distance(q) < GiveUpRadius * scale)
        {
            return quarry;
        }
        List<Specifications> bots = [.. Scene.FindComponents<Specifications>().Where(b => Huntable(b.Node, player))];
        quarry = bots.Where(b => Distance(b.Node) < HuntRadius * scale).OrderBy(b => b.Hp()).FirstOrDefault()?.Node
            ?? bots.OrderBy(b => Distance(b.Node)).FirstOrDefault()?.Node;
        return quarry;
    }

    /// <summary>True when a living bot is within <paramref name="distance"/> of the player.</summary>
    public bool PreyWithin(float distance)
    {
        if (Player is not { } player)
        {
            return false;
        }
        var at = new Vector2(player.Node.Position.X, player.Node.Position.Y);
        return Scene.FindComponents<Specifications>().Any(b => Huntable(b.Node, player) && Vector2.Distance(at, new Vector2(b.Node.Position.X, b.Node.Position.Y)) < distance);
    }

    private static bool Huntable(Node n, Specifications player) =>
        n.GetComponent<Specifications>() is { } bot && bot != player && n.GetComponent<Game.World.BotMove>() is { Enabled: true }
        && bot.Hp() > 0f && !bot.dis && n.ActiveInHierarchy && n.Exists();

    /// <summary>One steering decision: the stick is pushed toward the nearest prey, or straight on when there is none.</summary>
    public void Steer()
    {
        Vector2 direction = Vector2.UnitX;
        if (NearestPrey() is { } prey && Player is { } player)
        {
            Vector3 d = prey.Position - player.Node.Position;
            direction = Maths.SafeNormalize(new Vector2(d.X, d.Y));
            if (direction == Vector2.Zero)
            {
                direction = Vector2.UnitX;
            }
        }
        Vector2 target = StickPress + direction * Deflection;
        if (!held)
        {
            Finger(FirstFingerId, PointerEventKind.Down, StickPress);
            held = true;
            aim = StickPress;
        }
        if (Vector2.Distance(target, aim) > 12f)
        {
            Finger(FirstFingerId, PointerEventKind.Move, target);
            aim = target;
        }
        driver.Frame();
    }

    // A touch at a screen point (pixels from the bottom left), seen by the next frame.
    private void Finger(int id, PointerEventKind kind, Vector2 at) =>
        driver.Runtime.Input.QueuePointer(id, kind, new Vector2(at.X, driver.Runtime.Platform.ScreenHeight - at.Y));

    /// <summary>Fires with a second finger what a bot ahead calls for: the discharge and poison when it is close, the arrows when it is ahead.</summary>
    public void UseAbilities()
    {
        if (Player is not { } player || NearestPrey() is not { } prey || prey.GetComponent<Specifications>() is null)
        {
            return;
        }
        float scale = player.Node.LocalScale.X;
        Vector3 d3 = prey.Position - player.Node.Position;
        var d = new Vector2(d3.X, d3.Y);
        float theta = player.Node.EulerAngles.Z * MathF.PI / 180f;
        var facing = new Vector2(-MathF.Sin(theta), MathF.Cos(theta));
        bool ahead = d.Length() > 0f && Vector2.Dot(Vector2.Normalize(d), facing) > ArrowAim;
        if (d.Length() < Razriad.Reach * scale * 1.2f && player.GetComponent<Razriad0>() is { Enabled: true, Ready: true })
        {
            SecondFinger("ButtonRazriad");
        }
        else if (d.Length() < ArrowRange * scale && ahead && player.GetComponent<Strela0>() is { Enabled: true, Ready: true })
        {
            SecondFinger("ButtonStrela");
        }
        else if (d.Length() < Razriad.Reach * scale * 1.5f && ahead && player.GetComponent<Yad0>() is { Enabled: true, Ready: true })
        {
            SecondFinger("ButtonYad");
        }
    }

    /// <summary>Taps a control with a second finger, the first staying on the stick.</summary>
    public void SecondFinger(string control)
    {
        Vector2 at = driver.ScreenPoint(driver.Find(control));
        Finger(SecondFingerId, PointerEventKind.Down, at);
        driver.Frame();
        Finger(SecondFingerId, PointerEventKind.Up, at);
        driver.Frame();
    }

    public void Release()
    {
        if (held)
        {
            Finger(FirstFingerId, PointerEventKind.Up, aim);
            driver.Frame();
            held = false;
        }
    }
}
