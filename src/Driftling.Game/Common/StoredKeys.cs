using System.Globalization;

namespace Driftling.Game.Common;

/// <summary>The names of stored keys, each spelled once here.</summary>
public static class StoredKeys
{
    /// <summary>The selected creature slot.</summary>
    public const string Planet = "Planet";

    /// <summary>The planet slot remembered while the online or runner creature is selected.</summary>
    public const string LastPlanet = "LastPlanet";

    /// <summary>The best runner score.</summary>
    public const string RunnerHighScore = "RunnerHighScore";

    /// <summary>The interface language: 0 Russian, any other value English.</summary>
    public const string Localization = "localization";

    /// <summary>Prefix of a creature's body length; 0 or missing means the slot holds no creature.</summary>
    public const string BodyLengthPrefix = "DlinaS.";

    /// <summary>A per-creature key: the family's prefix followed by the slot, minus sign included.</summary>
    public static string ForSlot(string prefix, int slot) => prefix + slot.ToString(CultureInfo.InvariantCulture);

    public static string BodyLength(int slot) => ForSlot(BodyLengthPrefix, slot);

    // The creature save: every key ends in "." and the slot. A part copy's keys put a field and the copy
    // number between the part type id and the slot: "t12.p.x3.0" is the x position of copy 3 of type 12.

    /// <summary>Width factor of body control point i (1 to 6).</summary>
    public static string BodyWidth(int point, int slot) => ForSlot("Sphere" + Number(point) + ".", slot);

    /// <summary>The number of width control points, always 6.</summary>
    public static string BodyWidthCount(int slot) => ForSlot("maxSphere.", slot);

    /// <summary>The skin: index into the catalogue's body materials.</summary>
    public static string Skin(int slot) => ForSlot("Mater.", slot);

    /// <summary>The body panel's normal-map choice.</summary>
    public static string Normals(int slot) => ForSlot("Normals.", slot);

    /// <summary>The number of stored copies of part type id.</summary>
    public static string PartCount(int id, int slot) => ForSlot("t" + Number(id) + ".", slot);

    /// <summary>One field of copy n of part type id; <paramref name="field"/> is one of the <c>Part*</c> names.</summary>
    public static string PartField(int id, string field, int copy, int slot) =>
        ForSlot("t" + Number(id) + field + Number(copy) + ".", slot);

    /// <summary>The material of colour slot k + 1 (k = 0 to 3) of copy n of part type id.</summary>
    public static string PartMaterial(int id, int k, int copy, int slot) =>
        ForSlot("t" + Number(id) + "." + Number(k) + "material" + Number(copy) + ".", slot);

    public const string PartPosX = ".p.x";
    public const string PartPosY = ".p.y";
    public const string PartPosZ = ".p.z";
    public const string PartRotX = ".r.x";
    public const string PartRotY = ".r.y";
    public const string PartRotZ = ".r.z";
    public const string PartScaleX = ".s.x";
    public const string PartScaleY = ".s.y";
    public const string PartScaleZ = ".s.z";

    /// <summary>The turn of the part about its own axis, in degrees.</summary>
    public const string PartTurn = ".r";

    /// <summary>The upgrade level; 0 reads as 1.</summary>
    public const string PartLevel = ".level";

    /// <summary>Exactly 1.0: the copy has a mirrored twin.</summary>
    public const string PartMirrored = ".n";

    /// <summary>The one-time reset marker of the online creature.</summary>
    public const string OnlineResetMarker = "Version4.-2";

    /// <summary>A creature's DNA balance.</summary>
    public static string Dna(int slot) => ForSlot("dnk.", slot);

    /// <summary>A creature's level, 1 or more; missing reads as 1.</summary>
    public static string Level(int slot) => ForSlot("level.", slot);

    /// <summary>A creature's experience inside its level, stored as a whole number.</summary>
    public static string Experience(int slot) => ForSlot("exp.", slot);

    /// <summary>The creature's name, as the player typed it.</summary>
    public static string CreatureName(int slot) => ForSlot("MonstrName.", slot);

    // Achievements: a counter (the progress inside the level) and a level per slot.

    public static string SwimmerCount(int slot) => ForSlot("plavec.", slot);

    public static string SwimmerLevel(int slot) => ForSlot("plavecLevel.", slot);

    public static string BullyCount(int slot) => ForSlot("ukusi.", slot);

    public static string BullyLevel(int slot) => ForSlot("ukusiLevel.", slot);

    public static string CorpseCount(int slot) => ForSlot("mertvec.", slot);

    public static string CorpseLevel(int slot) => ForSlot("mertvecLevel.", slot);

    public static string GuttlerCount(int slot) => ForSlot("obzhora.", slot);

    public static string GuttlerLevel(int slot) => ForSlot("obzhoraLevel.", slot);

    public static string CarnivoreCount(int slot) => ForSlot("plotoed.", slot);

    public static string CarnivoreLevel(int slot) => ForSlot("plotoedLevel.", slot);

    public static string GrazerCount(int slot) => ForSlot("travoed.", slot);

    public static string GrazerLevel(int slot) => ForSlot("travoedLevel.", slot);

    /// <summary>Kills over the whole install; no slot.</summary>
    public const string KillTally = "ubiystva";

    /// <summary>Bites over the whole install; no slot.</summary>
    public const string BiteTally = "ukusi";

    // A planet visit record: which planet sits at which orbit position of a star system, and when the player
    // last left for it. "Planet" is here a prefix, not the slot key: "Planet12.System3", "Planet14.Year".

    /// <summary>The id of the planet at orbit position k (1 to 5) of a star system.</summary>
    public static string SystemPlanet(int systemId, int position) => "Planet" + Number(systemId) + ".System" + Number(position);

    /// <summary>One field of a planet's last departure: <see cref="VisitYear"/> and the other <c>Visit*</c> names.</summary>
    public static string Visit(int planetId, string field) => "Planet" + Number(planetId) + field;

    /// <summary>The year of the last departure; 0 or missing means no record.</summary>
    public const string VisitYear = ".Year";
    public const string VisitMonth = ".Month";
    public const string VisitDay = ".Day";
    public const string VisitHours = ".Hours";
    public const string VisitMinutes = ".Minutes";
    public const string VisitSeconds = ".Seconds";

    /// <summary>The planet's orbit position in its star system.</summary>
    public const string VisitPosition = ".Num";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
