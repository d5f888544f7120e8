using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.World;

/// <summary>Spawn points: the bands ahead of and beside the player, the free-spot search, the online arena and the menu's edges.</summary>
public sealed partial class Respaun
{
    /// <summary>How many points the free-spot search tries before it takes the last one anyway.</summary>
    public const int SpotTries = 10;

    /// <summary>The camera size that makes one band unit of the spawn rule.</summary>
    private const float CameraPerUnit = 5f;

    /// <summary>The free radius an online spawn point needs.</summary>
    private const float ArenaSpawnRadius = 6f;

    /// <summary>The base random size factor of a bot, and its spread in thousandths.</summary>
    private const float BotSizeBase = 0.8f;
    private const int BotSizeSpread = 400;

    /// <summary>The bot's mass per unit of size, before the world unit.</summary>
    private const float BotMassPerSize = 0.8f;

    /// <summary>
    /// A bot swims at this share of the speed of the player's creature with the same tails. At the full speed a bitten
    /// bot, knocked ahead and fleeing, could never be caught by a hunter one tail faster; at this share a hunter closes
    /// in on its prey, and a grazer still outswims most predators.
    /// </summary>
    public const float BotSpeedShare = 0.6f;

    /// <summary>
    /// The bot's linear drag in a world of unit size. A bot's thrust is its mass / 0.8 plus its tails' share, so at
    /// this drag it settles at <see cref="BotSpeedShare"/> of the player's speed; without drag every thrust, and every
    /// knock-back, would keep speeding it up.
    /// </summary>
    public const float BotDragPerUnit = Move.SwimDrag / Move.DefaultThrustPerUnit / BotSpeedShare;

    /// <summary>Depth of the main menu's swimming creatures.</summary>
    private const float MenuDepth = 15f;

    /// <summary>Sizes and places a bot for its level against the player's, and revives it.</summary>
    public void NewPosition0(Node botTemp)
    {
        IRandomSource random = Runtime.Random;
        int k = random.Range(0, BotSizeSpread);
        float f = planet >= 0 ? BotSizeBase + k / 1000f : 1f;
        Specifications? spec = botTemp.GetComponent<Specifications>();
        float b = BotSizeFactor((spec?.level ?? 1) - (specMonstr?.level ?? 1));
        bool decor = generator?.decorBot == true;
        BotMove? move = botTemp.GetComponent<BotMove>();
        if (decor)
        {
            botTemp.GetComponent<Body2D>()?.RemoveNow();
            botTemp.GetComponent<BoxCollider2D>()?.RemoveNow();
            botTemp.GetComponent<AudioSource>()?.RemoveNow();
        }
        else
        {
            if (botTemp.GetComponent<Body2D>() is { } body)
            {
                body.Mass = b * monstrRost * BotMassPerSize;
                // A bot's thrust grows with its mass, so only a lighter drag lets it swim faster in a larger world, as the player does.
                body.LinearDrag = BotDragPerUnit / monstrRost;
            }
            if (move is not null)
            {
                move.fMax = 1f;
            }
        }
        float size = f * b * monstrRost;
        Vector3 p = FindPosition(18, 25, 12, 20, 2f * size);
        botTemp.LocalScale = new Vector3(size);
        botTemp.Position = p;
        if (!decor)
        {
            move?.NewPosition();
        }
        spec?.ResetMob0();
    }

    /// <summary>A bot's size factor for its level above (positive) or below the player's.</summary>
    public static float BotSizeFactor(int levelsAbove) => levelsAbove switch
    {
        > 0 => MathF.Pow(1.5f, levelsAbove),
        < 0 => MathF.Pow(0.67f, -levelsAbove),
        _ => 1f,
    };

    /// <summary>A spawn point whose circle of radius <paramref name="ves"/> is free, or the last one tried.</summary>
    public Vector3 FindPosition(int x1, int x2, int y1, int y2, float ves)
    {
        Vector3 p = Vector3.Zero;
        for (int i = 0; i < SpotTries; i++)
        {
            p = GetPosition(x1, x2, y1, y2);
            if (!Okrest(p, ves))
            {
                break;
            }
        }
        return p;
    }

    /// <summary>A point in the player's heading frame, in units of a fifth of the camera size: a side band or the band ahead.</summary>
    /// <remarks>Side band: <paramref name="x1"/> to <paramref name="x2"/> to one side, 0 to <paramref name="y2"/> ahead. Front band: up to <paramref name="x2"/> sideways, <paramref name="y1"/> to <paramref name="y2"/> ahead.</remarks>
    public static Vector3 GetPosition(int x1, int x2, int y1, int y2)
    {
        IRandomSource random = Runtime.Current.Random;
        Vector3 origin = gamerStaticTransform.Exists() ? gamerStaticTransform.Position : Vector3.Zero;
        Vector2 forward = gamerMoveStatic is { } move ? new Vector2(move.qqcos, move.qqsin) : Vector2.UnitX;
        if (!Maths.IsFinite(forward))
        {
            forward = Vector2.UnitX;
        }
        var right = new Vector2(forward.Y, -forward.X);
        float unit = Specifications.camSize0 / CameraPerUnit;
        int side;
        int ahead;
        if (random.Range(0, 2) == 1)
        {
            side = random.Range(x1, x2);
            ahead = random.Range(0, y2);
            if (random.Range(0, 2) != 1)
            {
                side = -side;
            }
        }
        else
        {
            side = random.Range(-x2, x2);
            ahead = random.Range(y1, y2);
        }
        Vector2 at = new Vector2(origin.X, origin.Y) + ahead * unit * forward + side * unit * right;
        return new Vector3(at.X, at.Y, origin.Z);
    }

    /// <summary>True when a collider of the default query layers overlaps the circle about (x, y).</summary>
    public static bool Okrest(Vector3 position, float radius) =>
        Runtime.Current.Scene.Systems.Get<Physics2DWorld>().OverlapCircle(new Vector2(position.X, position.Y), radius) is not null;

    /// <summary>A free point of the online arena, or the tenth one tried.</summary>
    public static Vector3 FindPositionMulti()
    {
        IRandomSource random = Runtime.Current.Random;
        Vector3 p = Vector3.Zero;
        for (int i = 0; i < SpotTries; i++)
        {
            float x = (random.Value() - 0.5f) * 2f * ArenaHalfSide;
            float y = (random.Value() - 0.5f) * 2f * ArenaHalfSide;
            p = new Vector3(x, y, 0f);
            if (!Okrest(p, ArenaSpawnRadius))
            {
                break;
            }
        }
        return p;
    }

    /// <summary>A point just outside the main-menu screen: beyond its left, right or top edge, never below it.</summary>
    public static Vector3 GetPositionMenu() => GetPositionMenu(0, 0, 0, 0);

    /// <inheritdoc cref="GetPositionMenu()"/>
    /// <remarks>The four bounds are accepted for the callers that pass them and have no effect.</remarks>
    public static Vector3 GetPositionMenu(int x1, int x2, int y1, int y2)
    {
        _ = (x1, x2, y1, y2);
        Scene scene = Runtime.Current.Scene;
        IRandomSource random = Runtime.Current.Random;
        int top = (int)MathF.Abs(scene.Find("UpR")?.Position.Y ?? 0f);
        int right = (int)MathF.Abs(scene.Find("RightR")?.Position.X ?? 0f);
        int x;
        int y;
        if (random.Range(0, 2) == 1)
        {
            int m = random.Range(right + 4, right + 8);
            y = random.Range(-top - 8, top + 8);
            x = random.Range(0, 2) == 1 ? m : -m;
        }
        else
        {
            x = random.Range(-right - 8, right + 8);
            y = random.Range(top + 4, top + 8);
        }
        return new Vector3(x, y, MenuDepth);
    }
}
