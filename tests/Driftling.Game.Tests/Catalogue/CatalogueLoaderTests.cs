/*
 * Checks the shipped part catalogue against the rules it must keep, and checks that faulty data is
 * refused with a message naming the entry and field. The first test loads the real file through
 * CatalogueLoader.Load. The others read the same file as text, spoil one place in memory and hand
 * the result to CatalogueLoader.Parse, so the file on disk is not changed.
 */
using Driftling.Content.Catalogue;

namespace Driftling.Game.Tests.Catalogue;

/// <summary>Loading the part catalogue and naming its faults.</summary>
public class CatalogueLoaderTests
{
    private static string DataPath => Path.Combine(AppContext.BaseDirectory, "assets", CatalogueLoader.AssetPath);

    // As the game loads it: with every part material the skin catalogue makes.
    private static CatalogueData Shipped() => CatalogueLoader.Load(DataPath, SkinCatalogue.PartMaterialCount);

    [Fact]
    public void ShippedCatalogueKeepsTheCatalogueRules()
    {
        CatalogueData data = Shipped();
        IReadOnlyList<PartEntry> p = data.Parts;
        Assert.True(p.Count >= 36);
        // Ids run from 1 without gaps in list order, so an id less 1 is the part's index.
        Assert.Equal(Enumerable.Range(1, p.Count), p.Select(e => e.Id));
        Assert.Equal(PartKind.FrontEye, p[0].Kind);
        Assert.Equal(PartKind.Tail, p[1].Kind);
        // The first two parts, an eye and a tail, must together cost no more than 30.
        Assert.True(p[0].Dnk + p[1].Dnk <= 30);
        // Each of these two feeding kinds needs an entry that is cheap, open at level 1 and free
        // of ability requirements.
        foreach (PartKind cheap in new[] { PartKind.GrassProboscis, PartKind.CarnivoreJaw })
        {
            Assert.Contains(p, e => e.Kind == cheap && e.Dnk <= 15 && e.MonstrLevel == 1 && Requirements(e).All(r => r == 0));
        }
        // Lowest counts for each kind, not exact ones, so parts can be added freely. They add up
        // to 36, the minimum asked of the whole list above.
        var expected = new Dictionary<PartKind, int>
        {
            [PartKind.FrontEye] = 3,
            [PartKind.SideEye] = 3,
            [PartKind.Tail] = 6,
            [PartKind.CarnivoreJaw] = 4,
            [PartKind.OmnivoreJaw] = 3,
            [PartKind.GrassProboscis] = 3,
            [PartKind.BitingProboscis] = 2,
            [PartKind.Accelerator] = 3,
            [PartKind.Spike] = 3,
            [PartKind.Discharge] = 2,
            [PartKind.Arrow] = 2,
            [PartKind.Poison] = 2,
        };
        foreach ((PartKind kind, int count) in expected)
        {
            Assert.True(p.Count(e => e.Kind == kind) >= count, $"{kind}");
        }
        // Each of the six abilities must be required by at least one part.
        for (int a = 0; a < 6; a++)
        {
            Assert.Contains(p, e => Requirements(e)[a] > 0);
        }
        Assert.Equal(p.Count, p.Select(e => e.Model).Distinct().Count());
        Assert.Contains(p, e => e.MonstrLevel == 10);
        // Glaza holds indexes into the part list, counted from 0, not ids.
        Assert.True(p[data.Glaza[0]].Grad90);
    }

    /// <summary>
    /// The position in this array is the ability's index in the loop from 0 to 5 above.
    /// </summary>
    private static int[] Requirements(PartEntry e) =>
        [e.PlavecLevel, e.ZadiraLevel, e.MertvecLevel, e.ObzhoraLevel, e.PlotoyadLevel, e.TravoyadLevel];

    /// <summary>
    /// A part is labelled by its position and by the model read from the faulty data, so a wrong
    /// model shows up in its own label. A wrong id gives the position alone, and the allowed range
    /// is just that position: 2 to 2.
    /// </summary>
    [Theory]
    [InlineData("\"dnk\": 10,", "\"dnk\": -4,", "part 1 (EyeRound): field \"dnk\" is -4, outside 1 to 1000")]
    [InlineData("\"kind\": \"FrontEye\"", "\"kind\": \"Eye\"", "part 1 (EyeRound): field \"kind\" is \"Eye\"")]
    [InlineData("\"model\": \"EyeRound\"", "\"model\": \"EyeSquare\"", "part 1 (EyeSquare): field \"model\" is \"EyeSquare\"")]
    [InlineData("\"nameEn\": \"Round eye\",", "", "part 1 (EyeRound): field \"nameEn\" is missing")]
    [InlineData("\"textureNum\": [\n    2,", "\"textureNum\": [\n    99,", "part 1 (EyeRound): field \"textureNum\" is 99, outside 0 to 14")]
    [InlineData("\"id\": 2,", "\"id\": 7,", "part 2: field \"id\" is 7, outside 2 to 2")]
    [InlineData("\"grad90\": true", "\"grad90\": 1", "part 1 (EyeRound): field \"grad90\" should be true or false")]
    public void AFaultyFieldIsNamedWithItsEntry(string find, string replace, string message)
    {
        string json = File.ReadAllText(DataPath);
        // Fails here if the shipped text has changed, before a search result of -1 could be used
        // as an index.
        Assert.Contains(find, json);
        // Only the first match is replaced, so a text that occurs in many entries spoils the
        // earliest one.
        int at = json.IndexOf(find, StringComparison.Ordinal);
        string broken = json[..at] + replace + json[(at + find.Length)..];
        CatalogueException e = Assert.Throws<CatalogueException>(() => CatalogueLoader.Parse(broken));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void AbilityListsMustAgreeInLength()
    {
        string json = File.ReadAllText(DataPath);
        // Leaves one English ability name where the entry's other ability data still has two. The
        // searched text includes line breaks and indentation, so reformatting the data file makes
        // ReplaceFirst fail.
        string broken = ReplaceFirst(json, "\"sposobEn\": [\n    \"Sight\",\n    \"Health\"\n   ]", "\"sposobEn\": [\"Sight\"]");
        CatalogueException e = Assert.Throws<CatalogueException>(() => CatalogueLoader.Parse(broken));
        Assert.Equal("part 1 (EyeRound): field \"sposobEn\" has 1 entries, not 2", e.Message);
    }

    private static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, find);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
