/*
 * Fills a key-value store with a fixed, well-advanced save. Write goes through the table of played
 * planets, storing a creature and then its progress under the planet's id, and afterwards fills
 * the online and runner slots and the settings. One planet gets the many-part creature built by
 * WriteRich; the other slots reuse the hunter and grazer of other playtest commands.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Universe;
using Driftling.Playtest.Commands;
using Driftling.Playtest.Gallery;

namespace Driftling.Playtest.Soak;

/// <summary>The save of a player some weeks in: several planets played up to level 10, much DNA, a creature of many parts, a runner record and changed settings.</summary>
internal static class AdvancedSave
{
    /// <summary>The planet whose creature carries a part of every kind.</summary>
    public const int RichPlanet = 2;

    /// <summary>A planet played: its star system, orbit position, id, level, experience inside the level and DNA.</summary>
    private readonly record struct Played(int System, int Position, int Planet, int Level, float Experience, float Dna);

    /// <summary>
    /// The planet id doubles as the creature slot and as part of the stored keys, so ids must
    /// differ or a later row overwrites an earlier one. One row must use RichPlanet, which Write
    /// selects at the end.
    /// </summary>
    private static readonly Played[] Planets =
    [
        new(1, 1, RichPlanet, 10, 180f, 24_500f),
        new(1, 3, 3, 4, 12f, 860f),
        new(5, 2, 7, 7, 64f, 4_300f),
        new(9, 4, 12, 1, 3f, 15f),
    ];

    private const int RunnerRecord = 4321;
    private const float RunnerDna = 950f;
    private const float OnlineDna = 3_200f;

    /// <summary>
    /// Sets its own keys and clears nothing itself, so other entries already in the store stay
    /// unless a called writer touches them.
    /// </summary>
    public static void Write(KeyValueStore store, int language)
    {
        // A fixed moment rather than the clock, so the visit times come out the same on every run.
        DateTime when = new(2026, 11, 20, 21, 5, 0);
        foreach (Played p in Planets)
        {
            // The rich planet is tested first, because its level 10 is even and would otherwise
            // get a hunter. Of the rest, planet 3 at level 4 gets a hunter, while planets 7 and 12
            // at levels 7 and 1 get grazers.
            if (p.Planet == RichPlanet)
            {
                WriteRich(store, p.Planet);
            }
            else if (p.Level % 2 == 0)
            {
                HuntPlay.WriteHunter(store, p.Planet);
            }
            else
            {
                PlanetPlay.WriteGrazer(store, p.Planet);
            }
            // Progress is written after the creature, so these values stand even if the creature's
            // writer stored something under the same keys.
            store.SetInt(StoredKeys.Level(p.Planet), p.Level);
            store.SetFloat(StoredKeys.Experience(p.Planet), p.Experience);
            store.SetFloat(StoredKeys.Dna(p.Planet), p.Dna);
            store.SetString(StoredKeys.CreatureName(p.Planet), $"Drift {p.Planet}");
            // The id also sets the age of the visit: planet 2 was visited two days before the
            // fixed moment and planet 12 twelve days before, which makes the selected planet the
            // latest one.
            PlanetVisit.Write(store, p.System, p.Position, p.Planet, when.AddDays(-p.Planet));
        }
        CreatureSlot.SelectPlanet(store, RichPlanet);
        store.SetInt(StoredKeys.LastPlanet, RichPlanet);

        // The online and runner creatures live in slots of their own but share the per-slot DNA
        // keys with the planets, so their slot numbers must not match an id in the table.
        HuntPlay.WriteHunter(store, CreatureSlot.Online);
        store.SetInt(StoredKeys.OnlineResetMarker, 1);
        store.SetFloat(StoredKeys.Dna(CreatureSlot.Online), OnlineDna);
        store.SetString(StoredKeys.CreatureName(CreatureSlot.Online), "Рифовый");
        PlanetPlay.WriteGrazer(store, CreatureSlot.Runner);
        store.SetFloat(StoredKeys.Dna(CreatureSlot.Runner), RunnerDna);
        store.SetInt(StoredKeys.RunnerHighScore, RunnerRecord);

        store.SetInt(StoredKeys.Localization, language);
        store.SetInt(SettingKeys.GraficLevel, 1);
        store.SetFloat(SettingKeys.SoundLevel, 0.2f);
        store.SetInt(SettingKeys.Ekonom, 1);
        store.SetInt(SettingKeys.Controll, 1);
        store.SetInt(SettingKeys.ControllChange, 1);
        store.SetInt(SettingKeys.PlanetTutorial, 1);
        store.SetInt(SettingKeys.EditorTutorial, 1);
    }

    /// <summary>A long creature with a part of every kind, some mirrored and upgraded.</summary>
    private static void WriteRich(KeyValueStore store, int slot)
    {
        List<PartEntry> parts = [.. PartCatalogue.Data.Parts];
        // A part is identified by its index in the catalogue, here the first entry of the kind.
        // The kind must be present, since FindIndex gives -1 otherwise.
        int Of(PartKind kind) => parts.FindIndex(p => p.Kind == kind);
        const float length = 1.2f;
        // Gives 1.75, the reach from the centre to either end: the jaw sits at y 1.75, the tail at
        // -1.75, the front eye at 0.7875. Changing the length moves the parts along the body, but
        // their x and z offsets stay as written.
        float half = length + 0.55f;
        var save = new CreatureSave { Length = length, Skin = 9 };
        Vector2 ahead = new(0f, 1f);
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.FrontEye), new Vector3(0f, half * 0.45f, -0.6f), ahead, 0.55f));
        // Mirrored parts stand off the midline with a non-zero x; those at x 0 are left single.
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.SideEye), new Vector3(0.5f, half * 0.6f, 0f), ahead, 0.4f, mirrored: true));
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.Tail), new Vector3(0f, -half, 0f), new Vector2(0f, -1f), 0.6f));
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.CarnivoreJaw), new Vector3(0f, half, 0f), ahead, 0.5f));
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.Accelerator), new Vector3(0.55f, -half * 0.6f, 0f), new Vector2(0f, -1f), 0.4f, mirrored: true));
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.Spike), new Vector3(0.6f, half * 0.1f, 0f), new Vector2(1f, 0f), 0.4f, mirrored: true));
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.Spike), new Vector3(0.6f, -half * 0.3f, 0f), new Vector2(1f, 0f), 0.35f, mirrored: true));
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.Discharge), new Vector3(0f, -half * 0.05f, -0.62f), ahead, 0.45f));
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.Arrow), new Vector3(0.5f, half * 0.35f, 0f), ahead, 0.45f, mirrored: true));
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.Poison), new Vector3(0f, half * 0.55f, 0.55f), ahead, 0.45f));
        save.Parts.Add(CreatureSheet.Part(Of(PartKind.GrassProboscis), new Vector3(0.35f, half * 0.85f, 0f), ahead, 0.35f, mirrored: true));
        // Runs once the parts are all added, and cycles their levels from 1 up to MaxLevel in list
        // order; with a maximum of 3 they would go 1, 2, 3, 1. The remainder keeps a level from
        // passing the maximum however many parts are added.
        for (int i = 0; i < save.Parts.Count; i++)
        {
            save.Parts[i].Level = 1 + (i % CreatureSave.MaxLevel);
        }
        // Until this call the creature exists only in memory, so changes to its parts or levels
        // must come before it.
        save.Write(store, slot);
    }
}
