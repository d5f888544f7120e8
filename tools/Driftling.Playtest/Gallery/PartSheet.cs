/*
 * Fills a scene with one small creature per catalogue part, each carrying that part alone and
 * captioned with its id and name. Compose walks the catalogue in order, asks Placed where the part
 * sits and which way it points, and hands the finished save to a CreatureSheet. Placed chooses by
 * kind, but a tail or accelerator that uses the side-fin model goes on the flank instead of the
 * rear. A negative entry skips that model lookup, and a kind without its own case lands on the
 * lower flank.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Playtest.Gallery;

/// <summary>The parts sheet: every catalogue part on a plain body, where a player would put it, named.</summary>
internal static class PartSheet
{
    private const int Columns = 9;
    private const float BodyLength = 0.5f;
    private const float PartScale = 0.5f;

    public static void Compose(Scene scene, int language)
    {
        var sheet = new CreatureSheet(scene, Columns, 1.95f, 2.45f, 3.6f, 0.42f);
        IReadOnlyList<PartEntry> parts = PartCatalogue.Data.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            PartEntry e = parts[i];
            var save = new CreatureSave { Length = BodyLength };
            // Placed gets the list index i, not e.Id, because it uses that number to look the part
            // up in the catalogue again. Each of its cases yields a single part, so a creature on
            // the sheet never carries two entries.
            save.Parts.AddRange(Placed(i, e.Kind));
            // Any language value other than UiLanguage.Russian gives the English name.
            sheet.Add(save, $"{e.Id} {(language == UiLanguage.Russian ? e.NameRu : e.NameEn)}");
        }
    }

    /// <summary>Where a part of a kind goes on the sheet's body.</summary>
    public static IEnumerable<SavedPart> Placed(int entry, PartKind kind) => kind switch
    {
        PartKind.FrontEye => [CreatureSheet.Part(entry, new Vector3(0f, 0.3f, -1f), new Vector2(0f, 1f), PartScale)],
        PartKind.SideEye => [CreatureSheet.Part(entry, new Vector3(0.62f, 0.6f, -0.2f), new Vector2(1f, 0.5f), PartScale, mirrored: true)],
        PartKind.Tail or PartKind.Accelerator when entry >= 0 && PartCatalogue.Data.Parts[entry].Model == PartKeys.FinSide =>
            [CreatureSheet.Part(entry, new Vector3(0.72f, -0.2f, 0f), new Vector2(1f, -0.6f), PartScale, mirrored: true)],
        PartKind.Tail => [CreatureSheet.Part(entry, new Vector3(0f, -1.15f, 0f), new Vector2(0f, -1f), PartScale)],
        PartKind.Accelerator => [CreatureSheet.Part(entry, new Vector3(0.42f, -1f, 0f), new Vector2(0.3f, -1f), PartScale, mirrored: true)],
        PartKind.CarnivoreJaw or PartKind.OmnivoreJaw or PartKind.GrassProboscis or PartKind.BitingProboscis =>
            [CreatureSheet.Part(entry, new Vector3(0f, 1.15f, 0f), new Vector2(0f, 1f), PartScale)],
        PartKind.Spike => [CreatureSheet.Part(entry, new Vector3(0.72f, 0.1f, 0f), new Vector2(1f, 0.2f), PartScale, mirrored: true)],
        PartKind.Discharge => [CreatureSheet.Part(entry, new Vector3(0.66f, 0.5f, 0f), new Vector2(1f, 0.6f), PartScale, mirrored: true)],
        PartKind.Arrow => [CreatureSheet.Part(entry, new Vector3(0.62f, 0.6f, 0f), new Vector2(1f, 1f), PartScale, mirrored: true)],
        _ => [CreatureSheet.Part(entry, new Vector3(0.72f, -0.5f, 0f), new Vector2(1f, -0.4f), PartScale, mirrored: true)],
    };
}
