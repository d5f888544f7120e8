/*
 * Checks the bots that GenerationMobs builds inside a BotWorld, a small headless world made for
 * one planet number. Some tests call BuildNow for a given level and place and inspect the returned
 * node, the generator's part table or the text that Describe makes of the bot. Others drive the
 * pool itself, either by trimming a hand-filled one or by running frames until the generator
 * switches the stay on. Each test makes its own world, so the sequence of builds within a test is
 * part of its input.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>Bot generation: repeatable, with the opening parts, and its budget by level.</summary>
public class GenerationMobsTests
{
    // Everything a player could tell two bots apart by: length, widths, skin, tint, the root box, and every part's kind, place, turn, size, level and colours.
    private static string Describe(Node bot)
    {
        var text = new StringBuilder();
        Specifications specs = bot.GetComponent<Specifications>()!;
        BodyDeformer deformer = bot.GetComponentInChildren<BodyDeformer>(true)!;
        BoxCollider2D box = bot.GetComponent<BoxCollider2D>()!;
        text.Append(CultureInfo.InvariantCulture, $"dl {specs.dl:R} skin {bot.GetComponent<ChangeMaterial>()!.materials[0]} tint {specs.color} box {box.Offset.Y:R} {box.Size.Y:R}\n");
        // One vertex in 97 is enough to show a changed outline and keeps the text short; the R
        // format writes floats so that they read back exactly, so even a last-digit difference
        // shows.
        foreach (Vector3 v in deformer.q!.Vertices.Where((_, i) => i % 97 == 0))
        {
            text.Append(CultureInfo.InvariantCulture, $"{v.X:R},{v.Z:R};");
        }
        text.Append('\n');
        foreach (ChangeMaterial part in BotWorld.PartsOf(bot))
        {
            Node n = part.Node;
            text.Append(CultureInfo.InvariantCulture, $"{n.Name} {bot.InverseTransformPoint(n.Position)} {n.LocalEulerAngles} {n.LossyScale} L{part.level} {string.Join(",", part.materials)}\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// Describes six bots, levels 1, 4 and 9 at places 1 and 2, built one after another in a single
    /// new world, so a change that leaks from one build into the next also alters the text.
    /// </summary>
    private static string Band(int planet)
    {
        var w = new BotWorld(planet);
        var all = new StringBuilder();
        foreach (int level in (int[])[1, 4, 9])
        {
            for (int place = 1; place <= 2; place++)
            {
                all.Append(Describe(w.Generator.BuildNow(level, place)!));
            }
        }
        return all.ToString();
    }

    [Fact]
    public void TheSamePlanetGivesTheSameBotsInEveryFreshRuntime()
    {
        string first = Band(5);
        string again = Band(5);
        Assert.Equal(first, again);
        // Without this check a generator that ignored the planet would pass the equality above.
        Assert.NotEqual(first, Band(6));
    }

    [Fact]
    public void NearlyEveryBotGetsItsOpeningMouthEyeAndTail()
    {
        var w = new BotWorld(3);
        int whole = 0;
        for (int i = 0; i < 100; i++)
        {
            // The index covers levels 1 to 10 at places 1 to 10 without repeating a pair: i = 37
            // gives level 8 at place 4.
            Node bot = w.Generator.BuildNow(1 + i % 10, 1 + i / 10)!;
            Node?[,] table = w.Generator.Table;
            bool mouth = table[0, 0] is not null;
            bool eye = table[1, 0]?.GetComponent<Glaz>() is not null;
            // The tail may stand in row 1 or row 2 of the first column, while the mouth and eye
            // each have a fixed cell.
            bool tail = Enumerable.Range(1, 2).Any(r => table[r, 0]?.GetComponent<Hvost>() is not null);
            if (mouth && eye && tail)
            {
                whole++;
            }
            // The table is read before the bot is removed, and the removal keeps finished bots
            // from piling up in the scene over 100 builds.
            bot.RemoveNow();
        }
        Assert.True(whole >= 95, $"{whole} of 100 bots have their opening mouth, eye and tail");
    }

    [Theory]
    [InlineData(1, 61)]
    [InlineData(2, 104)]
    [InlineData(5, 346)]
    [InlineData(10, 1130)]
    public void TheBudgetGrowsWithTheLevel(int level, int budget) => Assert.Equal(budget, GenerationMobs.Budget(level));

    [Fact]
    public void ABotNeverCarriesMoreThanFourEyesAndHangsEveryPartOnABone()
    {
        var w = new BotWorld(2);
        for (int level = 1; level <= 10; level++)
        {
            Node bot = w.Generator.BuildNow(level, 3)!;
            List<ChangeMaterial> parts = BotWorld.PartsOf(bot);
            // Parts marked two count as half an eye, so two single eyes and four marked parts make
            // 2 + 4 / 2 = 4. The range below also demands at least one eye.
            int eyes = parts.Count(p => p.GetComponent<Glaz>() is not null && !p.two)
                + parts.Count(p => p.GetComponent<Glaz>() is not null && p.two) / 2;
            Assert.InRange(eyes, 1, GenerationMobs.MostEyes);
            BotSpawn spawn = bot.GetComponent<BotSpawn>()!;
            Assert.All(parts, p => Assert.Contains(p.Node.Parent, spawn.skelets));
            Assert.Null(spawn.telo);
        }
    }

    [Fact]
    public void TheTrimMovesEveryEntryAboveTheSixDroppedAndLosesNone()
    {
        var w = new BotWorld(2);
        GenerationMobs g = w.Generator;
        var bots = new Node?[32];
        for (int i = 0; i < bots.Length; i++)
        {
            bots[i] = w.Runtime.Scene.Create("Pool" + i);
            bots[i]!.SetActive(i == 4);
        }
        // The pool gets a clone, so entries moved by the trim leave the expected order in the
        // local array untouched.
        w.Stay.bots = (Node?[])bots.Clone();
        g.numMonstr = 32;
        g.TrimPool();
        Assert.Equal(26, g.numMonstr);
        // Slots 0 and 1 stay, slots 2 to 7 go, and the 24 entries from slot 8 move down by six,
        // leaving the last six slots null. Slot 4, the active one, is among the dropped.
        Assert.Equal(bots[..2], w.Stay.bots[..2]);
        Assert.Equal(bots[8..32], w.Stay.bots[2..26]);
        Assert.All(w.Stay.bots[26..], Assert.Null);
        // Counting distinct nodes catches an entry copied to two slots, which the total alone
        // would miss.
        Assert.Equal(26, w.Stay.bots.Distinct().Count(b => b is not null));
    }

    [Fact]
    public void ARunFillsThePoolsWithoutOverflowAndSwitchesTheStayOn()
    {
        var w = new BotWorld(2, playerLevel: 6);
        w.Generator.Enabled = true;
        // The loop stops at the frame that enables the stay, so the pools are checked as the
        // generator hands them over.
        for (int frame = 0; frame < 40 && !w.Stay.Enabled; frame++)
        {
            w.Runtime.RunFrame();
        }
        Assert.True(w.Stay.Enabled);
        Assert.True(w.Generator.genEnd);
        // Five levels of three bots, two copies each, after the two clone slots; nine decor bots at one copy each.
        Assert.Equal(2 + 2 * 15, w.Generator.numMonstr);
        Assert.Equal(9, w.Generator.numDecor);
        Assert.All(w.Stay.bots[2..32], b => Assert.True(b is not null && !b.ActiveSelf));
    }
}
