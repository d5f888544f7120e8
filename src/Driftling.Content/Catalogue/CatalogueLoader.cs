/*
 * Turns the catalogue's JSON into a checked CatalogueData or throws, so no half-read catalogue is
 * returned. Load reads the file and passes its text to Parse, which reads the parts in order
 * through ReadPart and then the candidate lists, whose indexes need the number of parts.
 * CheckCandidates comes last, as its rules join the lists with the parts. Single fields are read
 * through EntryReader, which is given the limits and the name of the entry for its messages.
 */
using System.Text.Json;

namespace Driftling.Content.Catalogue;

/// <summary>Reads the catalogue data and checks every field, so that a fault stops the game at start and never in play.</summary>
public static class CatalogueLoader
{
    /// <summary>The catalogue data under the assets folder.</summary>
    public const string AssetPath = "catalogue/parts.json";

    /// <summary>Part materials the data may name (the skins helper provides at least this many).</summary>
    public const int MinPartMaterials = 15;

    /// <summary>The highest creature level a part may require.</summary>
    public const int MaxCreatureLevel = 10;

    /// <summary>The highest achievement level a part may require.</summary>
    public const int MaxAchievementLevel = 10;

    /// <summary>
    /// Collects the values of the public constants of PartKeys by reflection, so a key added there
    /// is accepted here without a change. Each such constant must be a string: the cast would fail
    /// on another type and stop this class from initialising.
    /// </summary>
    private static readonly HashSet<string> KnownModels =
    [
        .. typeof(PartKeys).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!),
    ];

    /// <summary>Loads and checks the data from a file.</summary>
    public static CatalogueData Load(string path, int partMaterials = MinPartMaterials) =>
        Parse(File.ReadAllText(path), partMaterials);

    /// <summary>Parses and checks the data; throws <see cref="CatalogueException"/> naming the entry and the field.</summary>
    public static CatalogueData Parse(string json, int partMaterials = MinPartMaterials)
    {
        // Declared outside the try so that the catch covers only the parsing, while the document
        // stays in reach below.
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            // Callers meet the same exception type for broken JSON as for a wrong field, with the
            // parser's message kept in the text.
            throw new CatalogueException($"catalogue: not valid JSON: {e.Message}");
        }
        // The elements cannot be read once the document is disposed, so all reading happens inside
        // this block.
        using (doc)
        {
            JsonElement root = doc.RootElement;
            var top = new EntryReader(root, "catalogue");
            JsonElement parts = top.Array("parts");
            var list = new List<PartEntry>();
            foreach (JsonElement e in parts.EnumerateArray())
            {
                // Ids must run 1, 2, 3 without gaps, in file order. The part with id n therefore
                // sits at index n - 1, and a missing, repeated or misplaced entry shows up as a
                // wrong id.
                list.Add(ReadPart(e, list.Count + 1, partMaterials));
            }
            if (list.Count == 0)
            {
                throw new CatalogueException("catalogue: field \"parts\" is empty");
            }
            // The lists hold indexes counted from zero, not ids: the part with id 5 is candidate
            // 4.
            var candidates = new EntryReader(top.Object("candidates"), "catalogue candidates");
            var data = new CatalogueData
            {
                Parts = list,
                Glaza = candidates.Indexes("glaza", list.Count),
                Chelusti = candidates.Indexes("chelusti", list.Count),
                Hvosti = candidates.Indexes("hvosti", list.Count),
                Zashita = candidates.Indexes("zashita", list.Count),
            };
            CheckCandidates(data);
            return data;
        }
    }

    private static PartEntry ReadPart(JsonElement e, int expectedId, int partMaterials)
    {
        // Until the id and model are read, the expected id is the only name the entry has for
        // messages.
        var r = new EntryReader(e, $"part {expectedId}");
        // The lower and upper limits are the same, so one value alone is accepted.
        int id = r.Int("id", expectedId, expectedId);
        string model = r.Text("model");
        // From here on, messages name the model too, which makes the entry easier to find in the
        // data.
        r.Where = $"part {id} ({model})";
        if (!KnownModels.Contains(model))
        {
            throw r.Fail("model", $"is \"{model}\", which is no part model key");
        }
        int maxLvl = r.Int("maxLvl", 1, 3);
        float[] values = r.Floats("velichina", 0f, 1000f);
        // The number of values sets the number of abilities, and it is passed on for
        // deltaVelichina, sposobRu and sposobEn, so that one index means the same ability in all
        // four.
        int abilities = values.Length;
        // Materials count from zero, so with 15 of them the highest number allowed is 14.
        int[] textures = r.Ints("textureNum", 0, partMaterials - 1, 4);
        // The initialiser reads its fields in the order written, so of several faults the first in
        // this order is reported. Achievement levels may be 0, but MonstrLevel starts at 1.
        var entry = new PartEntry
        {
            Id = id,
            Model = model,
            Kind = r.Enum<PartKind>("kind"),
            Dnk = r.Int("dnk", 1, 1000),
            DnkUpdt = r.Int("dnkUpdt", 1, 1000),
            MaxLvl = maxLvl,
            Velichina = values,
            DeltaVelichina = r.Floats("deltaVelichina", 0f, 1000f, abilities),
            SposobRu = r.Texts("sposobRu", abilities),
            SposobEn = r.Texts("sposobEn", abilities),
            RazmRu = r.Text("razmRu"),
            RazmEn = r.Text("razmEn"),
            DopSpeed = r.Float("dopSpeed", 0f, 100f),
            DopHp = r.Float("dopHp", 0f, 100f),
            DopDam = r.Float("dopDam", 0f, 100f),
            DopDef = r.Float("dopDef", 0f, 100f),
            PlavecLevel = r.Int("PlavecLevel", 0, MaxAchievementLevel),
            ZadiraLevel = r.Int("ZadiraLevel", 0, MaxAchievementLevel),
            MertvecLevel = r.Int("MertvecLevel", 0, MaxAchievementLevel),
            ObzhoraLevel = r.Int("ObzhoraLevel", 0, MaxAchievementLevel),
            PlotoyadLevel = r.Int("PlotoyadLevel", 0, MaxAchievementLevel),
            TravoyadLevel = r.Int("TravoyadLevel", 0, MaxAchievementLevel),
            MonstrLevel = r.Int("MonstrLevel", 1, MaxCreatureLevel),
            TextureNum = textures,
            MaterialNum = r.Ints("MaterialNum", 0, partMaterials - 1, 4),
            ChangeMater = r.Int("changeMater", 0, 4),
            Grad90 = r.Bool("grad90"),
            Invers = r.Bool("invers"),
            Size1 = r.Bool("size1"),
            Size2 = r.Bool("size2"),
            NameRu = r.Text("nameRu"),
            NameEn = r.Text("nameEn"),
            DescriptionRu = r.Text("descriptionRu"),
            DescriptionEn = r.Text("descriptionEn"),
        };
        // An empty velichina would ask for zero entries in the other ability lists as well, so it
        // needs a check of its own.
        if (abilities == 0)
        {
            throw new CatalogueException($"{r.Where}: field \"velichina\" needs at least one ability");
        }
        return entry;
    }

    private static void CheckCandidates(CatalogueData data)
    {
        // The length is tested first, so an empty list never reaches the index 0. Grad90 is the
        // flag that counts as front-facing here.
        if (data.Glaza.Length == 0 || !data.Parts[data.Glaza[0]].Grad90)
        {
            throw new CatalogueException("catalogue candidates: field \"glaza\": the first eye must be front-facing");
        }
        // The fourth jaw, index 3, has a use of its own, so a shorter list is refused even though
        // its entries may be valid.
        if (data.Chelusti.Length < 4)
        {
            throw new CatalogueException("catalogue candidates: field \"chelusti\" needs at least four jaws");
        }
    }
}
