using Driftling.Engine;

namespace Driftling.Content.Models.Skins;

/// <summary>The part materials in the order saves store them, numbered as the bots' colour themes expect.</summary>
/// <remarks>
/// 1 is the warning red an invalid part shows in the editor, 2 the eye white and 3 the pupil black; 4 and 10 to
/// 13 are neutrals that go with any skin. 0, 7, 5 and 6 tint the eyes of the peach, lime, honey and plum pairs.
/// Indexes are stored in saves: append, never reorder.
/// </remarks>
public static class PartMaterialTable
{
    public const int WarningRed = 1;
    public const int EyeWhite = 2;
    public const int PupilBlack = 3;

    public static IReadOnlyList<PartMaterialRecipe> All { get; } =
    [
        new("apricot cream", Hex("#FFE0C0"), PartFinish.Grain),
        new("warning red", Hex("#FF2B2B"), PartFinish.Smooth),
        new("eye white", Hex("#F6FAFF"), PartFinish.Smooth),
        new("pupil black", Hex("#0A0D18"), PartFinish.Smooth),
        new("slate", Hex("#4C5C74"), PartFinish.Grain),
        new("amber", Hex("#FFA623"), PartFinish.Grain),
        new("poison violet", Hex("#A63DF2"), PartFinish.Bubbles, Hex("#E3A6FF")),
        new("chartreuse", Hex("#E3F45C"), PartFinish.Grain),
        new("ivory", Hex("#F3E6C6"), PartFinish.Bands),
        new("coral", Hex("#FF7B5C"), PartFinish.Grain),
        new("pearl", Hex("#D8C8B8"), PartFinish.Smooth),
        new("silver mist", Hex("#8FA3BE"), PartFinish.Grain),
        new("graphite", Hex("#363842"), PartFinish.Grain),
        new("horn", Hex("#A87B4E"), PartFinish.Bands),
        new("glow cyan", Hex("#62FFE9"), PartFinish.Glow, Hex("#C8FFF6"), Glow: 0.9f),
        new("electric blue", Hex("#3E8CFF"), PartFinish.Veins, Hex("#A6D8FF"), Glow: 0.35f),
        new("leaf green", Hex("#5FD35A"), PartFinish.Veins),
        new("gum pink", Hex("#F690A9"), PartFinish.Smooth),
        new("sea teal", Hex("#2FB4A6"), PartFinish.Bands),
        new("ember", Hex("#FF6B1F"), PartFinish.Glow, Hex("#FFC463"), Glow: 1.1f),
    ];

    private static Color Hex(string hex) => Color.Hex(hex);
}
