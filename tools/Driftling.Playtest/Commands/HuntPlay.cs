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

/// <summary>A simple hunter on a planet: a jawed creature steered by the pointer on the stick at meat or at the nearest bot no stronger than itself; a second finger presses the abilities it has.</summary>
internal sealed class HuntPlay(PlayDriver driver)
{
    /// <summary>The pointer id of the second finger, which taps the ability buttons while the pointer holds the stick.</summary>
    private const int SecondFingerId = 2;

    private bool held;
    private Vector2 aim;

    public Scene Scene => driver.Scene;

    public Specifications? Player => Scene.Find(Specifications.PlayerName)?.GetComponent<Specifications>();

    /// <summary>Stores an armed hunter in a slot: the default eye and tail, a carnivore jaw at the nose, a discharge organ on the back, an arrow at the side and a poison gland under the head, all facing forward.</summary>
    public static void WriteHunter(KeyValueStore store, int slot)
    {
        List<PartEntry> parts = [.. PartCatalogue.Data.Parts];
        int discharge = parts.FindIndex(p => p.Kind == PartKind.Discharge);
        int poison = parts.FindIndex(p => p.Kind == PartKind.Poison);
        int arrow = parts.FindIndex(p => p.Kind == PartKind.Arrow);
        CreatureSave save = Jawed();
        save.Parts.Add(CreatureSheet.Part(discharge, new Vector3(0f, -Half * 0.05f, -0.62f), new Vector2(0f, 1f), 0.45f));
        save.Parts.Add(CreatureSheet.Part(arrow, new Vector3(0.5f, Half * 0.35f, 0f), new Vector2(0f, 1f), 0.45f));
        save.Parts.Add(CreatureSheet.Part(poison, new Vector3(0f, Half * 0.55f, 0.55f), new Vector2(0f, 1f), 0.45f));
        save.Write(store, slot);
    }

    /// <summary>Stores the hunter a new player can buy at level 1: the default eye and tail, a carnivore jaw at the nose and a second tail.</summary>
    public static void WriteBeginner(KeyValueStore store, int slot)
    {
        CreatureSave save = Jawed();
        save.Parts.Add(CreatureSheet.Part(1, new Vector3(0.3f, -Half * 0.85f, 0f), new Vector2(0f, -1f), 0.45f));
        save.Write(store, slot);
    }

    private const float Length = 0.5f;
    private const float Half = Length + 0.55f;

    // The default eye and tail with the first carnivore jaw at the nose.
    private static CreatureSave Jawed()
    {
        int jaw = PartCatalogue.Data.Parts.ToList().FindIndex(p => p.Kind == PartKind.CarnivoreJaw);
        var save = new CreatureSave { Length = Length, Skin = 6 };
        save.Parts.Add(CreatureSheet.Part(0, new Vector3(0f, Half * 0.45f, -0.6f), new Vector2(0f, 1f), 0.55f));
        save.Parts.Add(CreatureSheet.Part(1, new Vector3(0f, -Half, 0f), new Vector2(0f, -1f), 0.5f));
        save.Parts.Add(CreatureSheet.Part(jaw, new Vector3(0f, Half, 0f), new Vector2(0f, 1f), 0.5f));
        return save;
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

    /// <summary>The hunter looks round again this many frames apart, about as often as a player glances over the screen.</summary>
    private const int LookFrames = 6;

    /// <summary>A bot chased this long without being hurt is too quick to catch: the hunter leaves it for others.</summary>
    private const double ChaseSeconds = 10;

    private Node? quarry;
    private double chasedSince;
    private float quarryHp;
    private readonly HashSet<Node> escaped = [];
    private Node? aimedAt;
    private int sinceLook = LookFrames;

    /// <summary>What the hunter is after: <see cref="NearestPrey"/> as of its last look round, dropped when it is gone.</summary>
    public Node? Prey()
    {
        if (++sinceLook >= LookFrames || (aimedAt is not null && (!aimedAt.Exists() || !aimedAt.ActiveInHierarchy)))
        {
            sinceLook = 0;
            aimedAt = NearestPrey();
        }
        return aimedAt;
    }

    /// <summary>The hunter leaves meat alone and goes for the nearest bot of any strength, as a player does who wants a bot beside it.</summary>
    /// <remarks>Only bots of up to <see cref="BesideScale"/> times its size: a giant beside it would hide it.</remarks>
    public bool BotsOnly { get; set; }

    private const float BesideScale = 2f;

    private static bool Beside(Specifications bot, Specifications player) =>
        bot.Node.LocalScale.X <= BesideScale * player.Node.LocalScale.X;

    /// <summary>Meat within <see cref="MeatPreference"/>, else the bot being chased, else the nearest bot no stronger than the hunter.</summary>
    /// <remarks>A new player picks on creatures of its own size or smaller and leaves the rest alone.</remarks>
    private Node? NearestPrey()
    {
        if (Player is not { } player)
        {
            return null;
        }
        var at = new Vector2(player.Node.Position.X, player.Node.Position.Y);
        float scale = player.Node.LocalScale.X;
        float Distance(Node n) => Vector2.Distance(at, new Vector2(n.Position.X, n.Position.Y));
        Node? meat = Scene.FindComponents<Game.World.Myaso>()
            .Where(m => !m.delete && !m.use && m.Node.ActiveInHierarchy && Distance(m.Node) < MeatPreference * scale)
            .OrderBy(m => Distance(m.Node))
            .FirstOrDefault()?.Node;
        if (meat is not null && !BotsOnly)
        {
            return meat;
        }
        double now = driver.Runtime.Time.Now;
        if (quarry is { } q && Huntable(q, player) && Distance(q) < GiveUpRadius * scale)
        {
            float hp = q.GetComponent<Specifications>()!.Hp();
            if (hp < quarryHp)
            {
                // A bite landed: the chase is worth going on with.
                (quarryHp, chasedSince) = (hp, now);
            }
            if (now - chasedSince < ChaseSeconds)
            {
                return quarry;
            }
            escaped.Add(q);
        }
        escaped.RemoveWhere(n => !n.Exists() || !n.ActiveInHierarchy);
        // A hunter that wants a bot beside it takes whichever is nearest, strong or not (but no giant), even one that got away before.
        List<Specifications> bots = [.. Scene.FindComponents<Specifications>().Where(b => Huntable(b.Node, player) && (BotsOnly ? Beside(b, player) : (NoStronger(b, player) && !escaped.Contains(b.Node))))];
        // One that wants a bot beside it swims to the nearest wherever it is, rather than waiting for one to come by.
        quarry = bots.Where(b => BotsOnly || Distance(b.Node) < HuntRadius * scale).OrderBy(b => Distance(b.Node)).FirstOrDefault()?.Node;
        (quarryHp, chasedSince) = (quarry?.GetComponent<Specifications>()?.Hp() ?? 0f, now);
        return quarry;
    }

    /// <summary>A hurt hunter picks on bots with at most this share more hit points than it has left.</summary>
    private const float HitPointMargin = 1.5f;

    // Not of a higher level, and not far healthier than the hunter is now.
    private static bool NoStronger(Specifications bot, Specifications player) =>
        bot.level <= player.level && bot.Hp() <= HitPointMargin * player.Hp();

    /// <summary>The speed of the chased bot while it runs from the player, in world units a second; null when none flees.</summary>
    public float? FleeingSpeed() =>
        quarry?.GetComponent<Game.World.BotMove>() is { ataced: true, cel: false } bot && quarry.GetComponent<Body2D>() is { } body
            ? body.Velocity.Length() / Game.World.Respaun.monstrRost
            : null;

    private readonly Collider2D[] reached = new Collider2D[64];

    /// <summary>True when a living bot, no giant, has a collider where the hunter's discharge reaches: within its reach of the organ, as the discharge searches.</summary>
    /// <remarks>A big bot's centre can stay out of reach while its flank is in it.</remarks>
    public bool InDischargeReach()
    {
        if (Player is not { } player || player.Node.GetComponentInChildren<Razriad>() is not { box: { } organ })
        {
            return false;
        }
        var at = new Vector2(organ.Position.X, organ.Position.Y);
        int count = Scene.Systems.Get<Physics2DWorld>().OverlapCircleAll(at, Razriad.Reach * player.Node.LocalScale.X, OrganReach.CreatureMask, reached);
        bool any = reached.Take(count).Any(c => OrganReach.TargetOf(c, player.Node) is { } bot && Huntable(bot.Node, player) && Beside(bot, player));
        Array.Clear(reached);
        return any;
    }

    /// <summary>What a failed wait should say of the hunt: the hunter's state and the nearest bot.</summary>
    public string Describe()
    {
        if (Player is not { } player)
        {
            return "no hunter";
        }
        var at = new Vector2(player.Node.Position.X, player.Node.Position.Y);
        float Distance(Specifications b) => Vector2.Distance(at, new Vector2(b.Node.Position.X, b.Node.Position.Y));
        Specifications? nearest = Scene.FindComponents<Specifications>().Where(b => Huntable(b.Node, player)).MinBy(Distance);
        string bot = nearest is null
            ? "no bot"
            : $"nearest bot level {nearest.level} at {Distance(nearest):0.0} fleeing {nearest.GetComponent<Game.World.BotMove>()?.ataced}";
        return $"hunter level {player.level} scale {player.Node.LocalScale.X:0.00} hp {player.Hp():0.0} ghost {player.dis}, {bot}, chasing {aimedAt?.Name ?? "nothing"}";
    }

    private static bool Huntable(Node n, Specifications player) =>
        n.GetComponent<Specifications>() is { } bot && bot != player && n.GetComponent<Game.World.BotMove>() is { Enabled: true }
        && bot.Hp() > 0f && !bot.dis && n.ActiveInHierarchy && n.Exists();

    /// <summary>One steering decision: the stick is pushed toward the nearest prey, or straight on when there is none.</summary>
    public void Steer()
    {
        // The advertisement card that comes up every few minutes of play stops the game under it; a player closes it.
        driver.CloseInterstitial();
        Vector2 target = PlayStick.Toward(Player?.Node.Position, Prey()?.Position);
        if (held && !Joy.down)
        {
            // The stick let go (a death, a respawn): lift the finger and press again, as a player would.
            driver.PointerUp(aim);
            held = false;
        }
        if (!held)
        {
            driver.PointerDown(PlayStick.Press);
            held = true;
            aim = PlayStick.Press;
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

    // A touch at a screen point (pixels from the bottom left), seen by the next frame.
    private void Finger(int id, PointerEventKind kind, Vector2 at) =>
        driver.Runtime.Input.QueuePointer(id, kind, new Vector2(at.X, driver.Runtime.Platform.ScreenHeight - at.Y));

    /// <summary>Fires with a second finger what a bot ahead calls for: the discharge and poison when it is close, the arrows when it is ahead.</summary>
    public void UseAbilities()
    {
        if (Player is not { } player || aimedAt is not { } prey || !prey.Exists() || prey.GetComponent<Specifications>() is null)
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
            driver.PointerUp(aim);
            held = false;
        }
    }
}
