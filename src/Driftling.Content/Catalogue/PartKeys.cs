namespace Driftling.Content.Catalogue;

/// <summary>The model key of every catalogue part: the catalogue data picks a model by one of these names.</summary>
/// <remarks>
/// One constant per part model, named by kind then look. The values are stored in the catalogue data, so a
/// key never changes once a part ships; a new part takes a new key.
/// </remarks>
public static class PartKeys
{
    // Front-facing eyes: look ahead of the creature.

    /// <summary>A single round eye that looks straight ahead (the default creature's eye).</summary>
    public const string EyeRound = "EyeRound";

    /// <summary>A wide oval eye with a large pupil.</summary>
    public const string EyeWide = "EyeWide";

    /// <summary>A cluster of three small eyes on one mound.</summary>
    public const string EyeCluster = "EyeCluster";

    // Side and stalk eyes.

    /// <summary>A flat eye set into the flank with a slit pupil.</summary>
    public const string EyeSide = "EyeSide";

    /// <summary>An eye on a short stalk.</summary>
    public const string EyeStalk = "EyeStalk";

    /// <summary>An eye on a long bending stalk.</summary>
    public const string EyeStalkLong = "EyeStalkLong";

    // Tails and fins.

    /// <summary>A plain tapering tail with a fin at its end (the default creature's tail).</summary>
    public const string TailFin = "TailFin";

    /// <summary>A broad fan-shaped tail.</summary>
    public const string TailFan = "TailFan";

    /// <summary>A long thin whip tail.</summary>
    public const string TailWhip = "TailWhip";

    /// <summary>A short flat paddle tail.</summary>
    public const string TailPaddle = "TailPaddle";

    /// <summary>A side fin that rows along the flank.</summary>
    public const string FinSide = "FinSide";

    /// <summary>A tail with vents that gives off bubbles as it beats.</summary>
    public const string TailBubbler = "TailBubbler";

    // Carnivore jaws.

    /// <summary>Two simple snapping jaws.</summary>
    public const string JawSnapper = "JawSnapper";

    /// <summary>Two curved pincers.</summary>
    public const string JawPincer = "JawPincer";

    /// <summary>Jaws with long fangs.</summary>
    public const string JawFang = "JawFang";

    /// <summary>Heavy square crushing jaws.</summary>
    public const string JawCrusher = "JawCrusher";

    // Omnivore jaws.

    /// <summary>A round sucking mouth with a ring of small teeth.</summary>
    public const string MouthRound = "MouthRound";

    /// <summary>A hooked beak.</summary>
    public const string MouthBeak = "MouthBeak";

    /// <summary>A wide scooping lip.</summary>
    public const string MouthScoop = "MouthScoop";

    // Grass proboscises.

    /// <summary>A short soft feeding tube for grass.</summary>
    public const string ProboscisGrass = "ProboscisGrass";

    /// <summary>A tube that ends in a brush of feelers.</summary>
    public const string ProboscisBrush = "ProboscisBrush";

    /// <summary>A long ringed grazing tube with a flared end.</summary>
    public const string ProboscisTube = "ProboscisTube";

    // Biting proboscises.

    /// <summary>A proboscis ending in a sharp sting.</summary>
    public const string ProboscisStinger = "ProboscisStinger";

    /// <summary>A ringed proboscis ending in a rasping drill.</summary>
    public const string ProboscisDrill = "ProboscisDrill";

    // Accelerators.

    /// <summary>A small jet nozzle.</summary>
    public const string JetSmall = "JetSmall";

    /// <summary>Two jet nozzles side by side.</summary>
    public const string JetTwin = "JetTwin";

    /// <summary>A large bell-shaped jet.</summary>
    public const string JetLarge = "JetLarge";

    // Spikes.

    /// <summary>A single cone spike.</summary>
    public const string SpikeCone = "SpikeCone";

    /// <summary>A row of three spikes on one base.</summary>
    public const string SpikeRow = "SpikeRow";

    /// <summary>A curved hook spike.</summary>
    public const string SpikeHook = "SpikeHook";

    // Discharge organs.

    /// <summary>A ringed coil that throws a discharge.</summary>
    public const string DischargeCoil = "DischargeCoil";

    /// <summary>A glowing orb on a short stem that throws a discharge.</summary>
    public const string DischargeOrb = "DischargeOrb";

    // Arrows.

    /// <summary>A tube that fires a single arrow.</summary>
    public const string ArrowLauncher = "ArrowLauncher";

    /// <summary>A bundle of quills that fires arrows.</summary>
    public const string ArrowQuill = "ArrowQuill";

    // Poison glands.

    /// <summary>A soft sac that bursts into a poison cloud.</summary>
    public const string PoisonSac = "PoisonSac";

    /// <summary>A bulb with a nozzle that puffs a poison cloud.</summary>
    public const string PoisonBulb = "PoisonBulb";
}
