using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Play;

namespace Driftling.Game.World;

/// <summary>The bot generator's body steps: the seed, the budget, the length, the six widths and the skin.</summary>
public sealed partial class GenerationMobs
{
    /// <summary>The runner's chaser is always of this level.</summary>
    public const int RunnerLevel = 5;

    /// <summary>The runner's chaser always has this budget.</summary>
    public const int RunnerBudget = 389;

    private const int SeedPerLevel = 271;
    private const int SeedPerPlace = 33;
    private const int RunnerSeedRange = 10000;
    private const float ShortestBody = 0.2f;
    private const float BodyLengthRange = 0.8f;
    private const float NarrowestWidth = 0.5f;
    private const float HandlesHeightPerShortening = 2f;
    private const float HandlesDepth = -2f;

    /// <summary>The DNA budget of a bot of a level: 61 at level 1, 346 at level 5, 1130 at level 10.</summary>
    public static int Budget(int level)
    {
        float v = 5 * level - 5;
        v += 12.5f;
        v *= level;
        v += 20f;
        v *= 1.9f;
        return (int)v;
    }

    /// <summary>The seed of the bot at a place in a level of a slot.</summary>
    public static int SeedOf(int level, int numOnLevel, int id, int planet) => level * SeedPerLevel + numOnLevel * SeedPerPlace + id + planet;

    /// <summary>The reference half-length of a body of length <paramref name="dl0"/>: the unit of part positions along the body.</summary>
    public static float f(float dl0) => dl0 * 1.003841f + 0.7245698f;

    /// <summary>A seeded value between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static float r(float a, float b) => a + (b - a) * RandomGenerate.Value();

    /// <summary>A whole number for a seeded choice: halves go to the even neighbour.</summary>
    public static int RoundEven(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    /// <summary>Builds the body of the next planet bot; its parts follow in the next frame.</summary>
    public void NewBot()
    {
        glazTheme1 = glazTheme2 = -1;
        numGlaz = 0;
        if (!decorBot)
        {
            num++;
        }
        numOnLevel++;
        numLevel1++;
        if (numLevel1 > numLevel)
        {
            level++;
            numLevel1 = 1;
            numOnLevel = 1;
        }
        dnk = Budget(level);
        RandomGenerate.SetSeed(SeedOf(level, numOnLevel, id, planet));
        Discard(level);
        Discard(numOnLevel);
        BuildBody();
    }

    /// <summary>Builds the body of the runner's chaser, from an unseeded seed.</summary>
    public void NewBotRunner()
    {
        glazTheme1 = glazTheme2 = -1;
        numGlaz = 0;
        if (!decorBot)
        {
            num++;
        }
        numOnLevel++;
        numLevel1++;
        level = RunnerLevel;
        dnk = RunnerBudget;
        seed = (int)(Runtime.Random.Value() * RunnerSeedRange);
        RandomGenerate.SetSeed(seed);
        Discard(level);
        Discard(numOnLevel);
        BuildBody();
    }

    /// <summary>Builds the bot at a place in a level at once, body and parts, and parks it inactive; for sheets and measurements.</summary>
    /// <remarks>It makes the same bot as a run would, since the seed depends only on the slot, the level and the place.</remarks>
    public Node? BuildNow(int botLevel, int place)
    {
        chasti?.GameInit();
        if (colorThemes is null)
        {
            BuildThemes();
        }
        planet = Runtime.Store.GetInt(Common.StoredKeys.Planet);
        glazTheme1 = glazTheme2 = -1;
        numGlaz = 0;
        level = botLevel;
        numOnLevel = place;
        id = idTemp;
        dnk = Budget(level);
        RandomGenerate.SetSeed(SeedOf(level, numOnLevel, id, planet));
        Discard(level);
        Discard(numOnLevel);
        BuildBody();
        if (obj1 is null)
        {
            return null;
        }
        Chasti();
        return FinishBuilt(obj1);
    }

    /// <summary>Builds a bot of a level and a budget from a seed of its own, body and parts at once, and parks it inactive.</summary>
    /// <remarks>For the main menu's backdrop, whose creatures differ on every visit.</remarks>
    public Node? BuildUnseeded(int botLevel, int budget, int seedValue, int place)
    {
        chasti?.GameInit();
        if (colorThemes is null)
        {
            BuildThemes();
        }
        glazTheme1 = glazTheme2 = -1;
        numGlaz = 0;
        level = botLevel;
        numOnLevel = place;
        dnk = budget;
        seed = seedValue;
        RandomGenerate.SetSeed(seedValue);
        Discard(level);
        Discard(numOnLevel);
        BuildBody();
        if (obj1 is null)
        {
            return null;
        }
        Chasti();
        return FinishBuilt(obj1);
    }

    private static void Discard(int draws)
    {
        for (int i = 0; i < draws; i++)
        {
            RandomGenerate.Value();
        }
    }

    private void BuildBody()
    {
        if (obj0 is null)
        {
            Log.Error("bot generator: no bot template; no bot is built");
            return;
        }
        float x = tranMonst?.Position.X ?? 0f;
        obj1 = Scene.Copy(obj0);
        obj1.Position = new Vector3(x - BuildOffset, 0f, 0f);
        obj1.SetActive(true);
        tempBotSpawn = obj1.GetComponent<BotSpawn>();
        if (obj1.GetComponent<Specifications>() is { } specs)
        {
            specs.level = level;
        }
        dl = ShortestBody + BodyLengthRange * RandomGenerate.Value();
        BodyDeformer? deformer = tempBotSpawn?.deformer;
        Dlina(obj1, dl);
        deformer?.Reset();
        Shirina(obj1);
        deformer?.Sred();
        Dlina(obj1, dl);
        deformer?.ReColc();
        if (obj1.GetComponent<BoxCollider2D>() is { } box && deformer is not null)
        {
            BodyBox.Centre(box, deformer);
        }
        if (tempBotSpawn?.telo?.GetComponent<MeshCollider3D>() is { } collider && deformer?.q is { } shaped)
        {
            collider.mesh = shaped;
            collider.Refresh();
        }
        int skins = chasti?.materialTelo.Length ?? 1;
        teloMater = RoundEven(RandomGenerate.Value() * (skins - 1));
        Textura(obj1, teloMater);
        if (decorBot && obj1.GetComponent<ChangeMaterial>() is { } record)
        {
            record.decorBot = true;
        }
        numberFrame = BodyBuiltFrame;
    }

    /// <summary>Sets the body length: handles, mesh, box collider and stats.</summary>
    public void Dlina(Node m, float dl0)
    {
        BotSpawn? spawn = m.GetComponent<BotSpawn>();
        spawn?.skelet?.LocalPosition = new Vector3(0f, HandlesHeightPerShortening * (1f - MathF.Sqrt(dl0)), HandlesDepth);
        spawn?.deformer?.Dlina(dl0);
        if (m.GetComponent<BoxCollider2D>() is { } box)
        {
            BodyBox.FitLength(box, dl0);
        }
        m.GetComponent<Specifications>()?.dl = dl0;
    }

    /// <summary>Draws the six widths, each a factor in [0.5, 1.5].</summary>
    public void Shirina(Node m)
    {
        BotSpawn? spawn = m.GetComponent<BotSpawn>();
        Skelet? handles = spawn?.skelet?.GetComponent<Skelet>();
        for (int i = 0; i < 6; i++)
        {
            float u = RandomGenerate.Value();
            if (handles?.skelet[i]?.GetComponent<Number>() is { } point && spawn?.deformer is { } deformer)
            {
                point.SetA();
                deformer.Deform1(point.a, u + NarrowestWidth);
            }
        }
    }

    /// <summary>Gives the bot its skin and the creature colour that goes with it.</summary>
    public void Textura(Node m, int texturaN)
    {
        numMosntrMater = texturaN;
        if (m.GetComponent<ChangeMaterial>() is { } record)
        {
            record.materials[0] = texturaN;
            record.numRodMater = texturaN;
        }
        if (chasti?.Skin(texturaN) is { } skin && m.GetComponent<BotSpawn>()?.deformer is { } deformer)
        {
            PartRenderers.SetMaterial(deformer.Node, skin);
        }
        m.GetComponent<Specifications>()?.color = chasti?.TintOf(texturaN) ?? Color.White;
    }
}
