using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.World;

/// <summary>The per-frame upkeep: one new member at most of each population, then the respawn request and the fade.</summary>
public sealed partial class Respaun
{
    /// <summary>Where a re-activated bot waits, relative to the player, before it is placed.</summary>
    private static readonly Vector3 BotParking = new(100, -100, 0);

    /// <summary>Where a new grass item is made, relative to the player, before it is placed.</summary>
    private static readonly Vector3 GrassParking = new(-100, -100, -100);

    /// <summary>Grass sits just in front of the soup's plane.</summary>
    private const float GrassDepth = -1.3f;

    /// <summary>Bubbles without physics lie on the back layer at this depth; front-layer ones at the other.</summary>
    private const float BackBubbleDepth = 2f;
    private const float FrontBubbleDepth = -4f;
    private const float FrontBubbleAlpha = 0.25f;

    /// <summary>Above this level the grass templates shift up by ten levels for every ten of the player's.</summary>
    private const int GrassShiftLevel = 10;

    /// <summary>Grass this many levels above the player is no longer made; grass five below no longer either.</summary>
    private const int GrassHighest = 10;
    private const int GrassLowest = 5;

    /// <summary>The base grass size, times the world size unit.</summary>
    private const float GrassSize = 0.4f;

    protected override void Step()
    {
        StepBots();
        StepGrass();
        StepBackDecor();
        StepBubbles();
        StepSpots();
        if (restart)
        {
            restart = false;
            Scene.Find(Specifications.PlayerName)?.GetComponent<Specifications>()?.RestartMonstr();
        }
        if (endPic)
        {
            BPic(v1);
        }
    }

    private int PlayerLevel => specMonstr?.level ?? levelM;

    private void StepBots()
    {
        if (numberMob >= maxBot)
        {
            return;
        }
        levelM = PlayerLevel;
        int filled = Math.Min(generator?.numMonstr ?? 2, bots.Length);
        int slot = Runtime.Random.Range(0, filled);
        if (slot >= filled || bots[slot] is not { } bot || !bot.Exists() || bot.ActiveSelf)
        {
            return;
        }
        numberMob++;
        bot.Position = Specifications.monstrPos + BotParking;
        if (bot.GetComponent<Specifications>() is { } spec)
        {
            spec.SetTriggers(false);
            spec.StopAllRoutines();
        }
        NewPosition0(bot);
        bot.SetActive(true);
    }

    private void StepGrass()
    {
        if (num_trav >= maxTrav || trav.Length == 0)
        {
            return;
        }
        levelM = PlayerLevel;
        Node template = trav[Runtime.Random.Range(0, trav.Length)];
        if (template.GetComponent<Trava>() is not { } kind)
        {
            return;
        }
        int level = GrassLevelFor(kind.level, levelM);
        if (!GrassAccepted(level, levelM))
        {
            return;
        }
        float s = GrassScale(level, levelM) * monstrRost;
        Vector3 p = FindPosition(19, 25, 14, 20, 2f * s);
        o = Scene.Copy(template, Specifications.monstrPos + GrassParking, Quaternion.Identity);
        o.LocalScale = new Vector3(s, s, 1f);
        if (o.GetComponent<Trava>() is { } grass)
        {
            grass.level = level;
            grass.levelUp = true;
            grass.gamer = gamer;
        }
        o.Position = new Vector3(p.X, p.Y, GrassDepth);
        Record(travs, o);
    }

    /// <summary>A grass template's level for the player's: above level 10 it rises by ten for every ten levels.</summary>
    public static int GrassLevelFor(int baseLevel, int playerLevel) =>
        playerLevel > GrassShiftLevel ? baseLevel + GrassShiftLevel * (playerLevel / GrassShiftLevel) : baseLevel;

    /// <summary>The level window of new grass, with one chance in (L − player + 1) for grass above the player.</summary>
    public bool GrassAccepted(int level, int playerLevel)
    {
        if (level > playerLevel + GrassHighest || level + GrassLowest <= playerLevel)
        {
            return false;
        }
        return level <= playerLevel || Runtime.Random.Range(0, level - playerLevel + 1) == 0;
    }

    /// <summary>Grass of a higher level is larger, of a lower one smaller, before the world size unit.</summary>
    public static float GrassScale(int level, int playerLevel) =>
        GrassSize * (level > playerLevel ? MathF.Pow(1.25f, level - playerLevel) : MathF.Pow(0.75f, playerLevel - level));

    private void StepBackDecor()
    {
        if (num_backDecor >= maxBackDecor || backDecor.Length == 0)
        {
            return;
        }
        IRandomSource random = Runtime.Random;
        o = Scene.Copy(backDecor[random.Range(0, backDecor.Length)]);
        Vector3 p = GetPosition(20, 30, 15, 30);
        o.LocalScale = new Vector3(3f * random.Value() + 2f);
        o.LocalEulerAngles = new Vector3(0, 0, 360f * random.Value());
        o.SetParent(fonGr);
        o.Position = new Vector3(p.X, p.Y, fonGr?.Position.Z ?? p.Z);
        num_backDecor++;
    }

    private void StepBubbles()
    {
        if (num_bubble >= maxDekor || bubble.Length == 0)
        {
            return;
        }
        IRandomSource random = Runtime.Random;
        levelM = PlayerLevel;
        num_bubble++;
        o = Scene.Copy(bubble[random.Range(0, bubble.Length)]);
        int k = random.Range(10, 45);
        Body2D? body = o.GetComponent<Body2D>();
        if (body is not null)
        {
            body.Mass = 0.25f * k;
        }
        float size = 0.05f * k;
        o.LocalScale = body is null ? new Vector3(2f * size, 2f * size, 2f) : new Vector3(size, size, 1f);
        o.LocalEulerAngles = new Vector3(0, 0, 360f * random.Value());
        Vector3 p = FindPosition(18, 25, 12, 20, 0.1f * k);
        float z = p.Z;
        if (body is null)
        {
            o.GetComponent<CircleCollider2D>()?.RemoveNow();
            o.SetParent(fonGr);
            z = BackBubbleDepth;
        }
        else if (random.Value() < 0.5f)
        {
            o.GetComponent<CircleCollider2D>()?.RemoveNow();
            o.GetComponent<BoxCollider2D>()?.RemoveNow();
            body.RemoveNow();
            if (o.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.color = sprite.color.WithAlpha(FrontBubbleAlpha);
            }
            o.SetParent(fonGrPered);
            o.LocalScale *= 3f;
            z = FrontBubbleDepth;
        }
        o.Position = new Vector3(p.X, p.Y, z);
        Record(dekors, o);
    }

    private void StepSpots()
    {
        if (num_pyatno >= maxPyatno || pyatno is null)
        {
            return;
        }
        IRandomSource random = Runtime.Random;
        num_pyatno++;
        o = Scene.Copy(pyatno);
        o.Position = GetPosition(15, 30, 10, 30);
        o.LocalScale = new Vector3(0.2f * random.Value() + 0.1f);
        switch (random.Range(0, 3))
        {
            case 2:
                o.SetParent(fonGrPered);
                o.LocalPosition = o.LocalPosition with { Y = 0f };
                break;
            case 1:
                o.SetParent(fonGr);
                break;
            default:
                break;
        }
    }

    // A slot is free when it is empty or its item was removed; with none free the item lives unrecorded.
    private static void Record(Node?[] slots, Node item)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (!slots[i].Exists())
            {
                slots[i] = item;
                return;
            }
        }
    }
}
