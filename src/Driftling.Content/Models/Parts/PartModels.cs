/*
 * Holds one shared instance of each part model and finds it by key. The array is the single place
 * where a key is tied to a class and a look; the dictionary is built from it once, when the type
 * is first used, and Find reads only that.
 */
using Driftling.Content.Catalogue;

namespace Driftling.Content.Models.Parts;

/// <summary>Every part model of the catalogue, by key.</summary>
public static class PartModels
{
    /// <summary>
    /// Keys must be unique: a repeated one makes ToDictionary throw while the type initialises, and
    /// then every use of this class fails. A key need not resemble its look or class: "MouthRound"
    /// is a Jaw with the Sucker look, and "FinSide" is a Tail.
    /// </summary>
    private static readonly PartModel[] Models =
    [
        new FrontEye("EyeRound", FrontEye.Look.Round),
        new FrontEye("EyeWide", FrontEye.Look.Wide),
        new FrontEye("EyeCluster", FrontEye.Look.Cluster),
        new SideEye("EyeSide", SideEye.Look.Flank),
        new SideEye("EyeStalk", SideEye.Look.Stalk),
        new SideEye("EyeStalkLong", SideEye.Look.LongStalk),
        new Tail("TailFin", Tail.Look.Forked),
        new Tail("TailFan", Tail.Look.Fan),
        new Tail("TailWhip", Tail.Look.Whip),
        new Tail("TailPaddle", Tail.Look.Paddle),
        new Tail("FinSide", Tail.Look.SideFin),
        new Tail("TailBubbler", Tail.Look.Bubbler),
        new Jaw("JawSnapper", Jaw.Look.Snapper),
        new Jaw("JawPincer", Jaw.Look.Pincer),
        new Jaw("JawFang", Jaw.Look.Fang),
        new Jaw("JawCrusher", Jaw.Look.Crusher),
        new Jaw("MouthRound", Jaw.Look.Sucker),
        new Jaw("MouthBeak", Jaw.Look.Beak),
        new Jaw("MouthScoop", Jaw.Look.Scoop),
        new Proboscis("ProboscisGrass", Proboscis.Look.Short),
        new Proboscis("ProboscisBrush", Proboscis.Look.Brush),
        new Proboscis("ProboscisTube", Proboscis.Look.Trumpet),
        new Proboscis("ProboscisStinger", Proboscis.Look.Stinger),
        new Proboscis("ProboscisDrill", Proboscis.Look.Drill),
        new Jet("JetSmall", Jet.Look.Small),
        new Jet("JetTwin", Jet.Look.Twin),
        new Jet("JetLarge", Jet.Look.Large),
        new Spike("SpikeCone", Spike.Look.Cone),
        new Spike("SpikeRow", Spike.Look.Row),
        new Spike("SpikeHook", Spike.Look.Hook),
        new Discharge("DischargeCoil", Discharge.Look.Coil),
        new Discharge("DischargeOrb", Discharge.Look.Orb),
        new Arrow("ArrowLauncher", Arrow.Look.Launcher),
        new Arrow("ArrowQuill", Arrow.Look.Quills),
        new PoisonGland("PoisonSac", PoisonGland.Look.Sac),
        new PoisonGland("PoisonBulb", PoisonGland.Look.Bulb),
    ];

    /// <summary>
    /// Must stay below Models, because static fields initialise in the order they are written and
    /// Models would still be null here. Lookup is case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, PartModel> ByKey = Models.ToDictionary(m => m.Key);

    /// <summary>All models in catalogue order: eyes, tails, mouths, then weapons.</summary>
    public static IReadOnlyList<PartModel> All => Models;

    /// <summary>The model of a key, or none when no model has it.</summary>
    public static PartModel? Find(string key) => ByKey.GetValueOrDefault(key);
}
