using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>Builds the five creatures that swim behind the main menu: level-5 bots from fresh seeds, one a frame, named "Bot0" to "Bot4".</summary>
/// <remarks>
/// The planet generator does the building; this only chooses the seeds, files nothing and leaves the copies
/// swimming. No menu creature hunts: the jaw's predator mark is taken off again.
/// </remarks>
public sealed class GenerationMobsForMainMenu : Component
{
    /// <summary>The backdrop creatures are named this followed by their number.</summary>
    public const string BotPrefix = "Bot";

    public const int BotCount = 5;
    public const int MenuLevel = 5;
    public const int MenuBudget = 346;

    /// <summary>Seeds are drawn below this.</summary>
    public const float SeedRange = 15000f;

    /// <summary>A copy starts this far out at most, on each axis, and swims in from the screen's edge.</summary>
    public const float ScatterReach = 100f;

    /// <summary>The backdrop creatures swim at this share of their planet size, behind the bubbles and out of their way.</summary>
    [Template] public float menuScale = 0.55f;

    /// <summary>The builder, which this drives.</summary>
    [Template] public GenerationMobs? generator;

    /// <summary>Feeds only the counters of the scene data; the creatures are always level 5.</summary>
    [Template] public int level0 = 1;

    /// <summary>Creatures filed so far in this run.</summary>
    public int numBots;

    protected override void Start()
    {
        numBots = 0;
        NewBot();
    }

    protected override void Step() => NewBot();

    /// <summary>Builds the next creature and sets one copy of it swimming.</summary>
    public void NewBot()
    {
        if (generator is null || numBots >= BotCount)
        {
            Enabled = false;
            return;
        }
        int seed = (int)(Runtime.Random.Value() * SeedRange);
        Node? built = generator.BuildUnseeded(MenuLevel, MenuBudget, seed, numBots + 1);
        if (built is not null)
        {
            if (MainCamera() is { } camera)
            {
                built.SetParent(camera.Node);
            }
            RespMob(built);
        }
        numBots++;
        if (numBots >= BotCount)
        {
            Enabled = false;
        }
    }

    /// <summary>One swimming copy of a built creature, put far out so that it comes in from an edge.</summary>
    public Node RespMob(Node built)
    {
        Node copy = Scene.Copy(built);
        copy.SetParent(null);
        copy.SetActive(true);
        GenerationMobs.EnableLife(copy);
        if (copy.GetComponent<BotMove>() is { } move)
        {
            move.hishnik = false;
        }
        if (copy.GetComponent<BotMoveMenu>() is { } swim)
        {
            swim.Enabled = true;
        }
        copy.SetActive(false);
        copy.LocalScale *= menuScale;
        copy.Position = new Vector3(ScatterReach * Runtime.Random.Value(), ScatterReach * Runtime.Random.Value(), 0f);
        copy.SetActive(true);
        copy.Name = BotPrefix + numBots.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return copy;
    }

    private Camera? MainCamera()
    {
        foreach (Camera camera in Scene.FindComponents<Camera>())
        {
            if (camera.isMain)
            {
                return camera;
            }
        }
        return null;
    }
}
