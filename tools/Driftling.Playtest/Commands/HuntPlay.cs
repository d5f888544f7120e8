using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Playtest.Driver;
using Driftling.Playtest.Gallery;

namespace Driftling.Playtest.Commands;

/// <summary>A simple hunter on a planet: a jawed creature with a discharge organ and a poison gland, steered by the stick at the nearest bot, or at meat.</summary>
internal sealed class HuntPlay(PlayDriver driver)
{
    private static readonly Vector2 StickPress = new(330, 260);
    private const float Deflection = 150f;

    private bool held;
    private Vector2 aim;

    public Scene Scene => driver.Scene;

    public Specifications? Player => Scene.Find(Specifications.PlayerName)?.GetComponent<Specifications>();

    /// <summary>Stores a hunter in a slot: the default eye and tail, a carnivore jaw at the nose, a discharge organ and a poison gland on the back.</summary>
    public static void WriteHunter(KeyValueStore store, int slot)
    {
        List<PartEntry> parts = [.. PartCatalogue.Data.Parts];
        int jaw = parts.FindIndex(p => p.Kind == PartKind.CarnivoreJaw);
        int discharge = parts.FindIndex(p => p.Kind == PartKind.Discharge);
        int poison = parts.FindIndex(p => p.Kind == PartKind.Poison);
        const float length = 0.5f;
        float half = length + 0.55f;
        var save = new CreatureSave { Length = length, Skin = 6 };
        save.Parts.Add(CreatureSheet.Part(0, new Vector3(0f, half * 0.45f, -0.6f), new Vector2(0f, 1f), 0.55f));
        save.Parts.Add(CreatureSheet.Part(1, new Vector3(0f, -half, 0f), new Vector2(0f, -1f), 0.5f));
        save.Parts.Add(CreatureSheet.Part(jaw, new Vector3(0f, half, 0f), new Vector2(0f, 1f), 0.5f));
        save.Parts.Add(CreatureSheet.Part(discharge, new Vector3(0f, -half * 0.05f, -0.62f), new Vector2(0f, 1f), 0.45f));
        save.Parts.Add(CreatureSheet.Part(poison, new Vector3(0f, -half * 0.55f, -0.5f), new Vector2(0f, -1f), 0.45f));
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

    /// <summary>The nearest living bot, or meat when it is nearer.</summary>
    public Node? NearestPrey()
    {
        if (Player is not { } player)
        {
            return null;
        }
        Vector3 at = player.Node.Position;
        Node? best = null;
        float bestDistance = float.MaxValue;
        foreach (Specifications bot in Scene.FindComponents<Specifications>())
        {
            if (bot == player || !bot.Enabled || bot.Hp() <= 0f || bot.dis || !bot.Node.ActiveInHierarchy)
            {
                continue;
            }
            Consider(bot.Node);
        }
        foreach (Game.World.Myaso meat in Scene.FindComponents<Game.World.Myaso>())
        {
            Consider(meat.Node);
        }
        return best;

        void Consider(Node n)
        {
            float d = Vector2.DistanceSquared(new Vector2(at.X, at.Y), new Vector2(n.Position.X, n.Position.Y));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = n;
            }
        }
    }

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
            driver.PointerDown(StickPress);
            held = true;
            aim = StickPress;
        }
        if (Vector2.Distance(target, aim) > 12f)
        {
            driver.PointerMove(target);
            aim = target;
        }
        else
        {
            driver.Frame();
        }
    }

    public void Release()
    {
        if (held)
        {
            driver.PointerUp(aim);
            held = false;
        }
    }
}
