using Driftling.Engine;

namespace Driftling.Content.Models.Skins;

/// <summary>The seventeen skins in the order saves store them: seven pairs of one hue, then three singles.</summary>
/// <remarks>
/// The bots' colour themes are written per pair, so a pair keeps its hue and differs only in pattern and depth.
/// Indexes are stored in saves: append, never reorder.
/// </remarks>
public static class SkinTable
{
    public static IReadOnlyList<SkinRecipe> All { get; } =
    [
        new("Peach Spots", "Персиковые пятна", SkinPattern.Spots, Hex("#FFBE8F"), Hex("#F2744F"), Hex("#FFE4C8")),
        new("Peach Tiger", "Персиковый тигр", SkinPattern.TigerStripes, Hex("#FFA66B"), Hex("#B9492A"), Hex("#FFD8B0")),
        new("Lime Dots", "Лаймовый горошек", SkinPattern.Dots, Hex("#BBE55C"), Hex("#5A9A2C"), Hex("#F2FFB8")),
        new("Lime Scales", "Лаймовая чешуя", SkinPattern.Scales, Hex("#9CD24B"), Hex("#3D7424"), Hex("#DDF790")),
        new("Cobalt Eyespots", "Кобальтовые глазки", SkinPattern.Rings, Hex("#74A4F2"), Hex("#1F3F96"), Hex("#C4E2FF")),
        new("Cobalt Marble", "Кобальтовый мрамор", SkinPattern.Marble, Hex("#4F83DD"), Hex("#12307A"), Hex("#A9C9FF")),
        new("Cherry Chevrons", "Вишнёвые уголки", SkinPattern.Chevrons, Hex("#F2566E"), Hex("#8F1431"), Hex("#FFB3BB")),
        new("Cherry Net", "Вишнёвая сеточка", SkinPattern.Net, Hex("#E83D52"), Hex("#5E0D20"), Hex("#FF8E8C")),
        new("Honey Bands", "Медовые полоски", SkinPattern.Bands, Hex("#FFC83D"), Hex("#6A3E16"), Hex("#FFEA9E")),
        new("Honey Freckles", "Медовые веснушки", SkinPattern.Freckles, Hex("#F6B935"), Hex("#B5661A"), Hex("#FFE6A0")),
        new("Plum Lace", "Сливовое кружево", SkinPattern.Lace, Hex("#8147C0"), Hex("#5A2690"), Hex("#E6CBFF")),
        new("Plum Ripples", "Сливовая рябь", SkinPattern.Ripples, Hex("#A672E0"), Hex("#5B2C9A"), Hex("#E9D4FF")),
        new("Rose Diamonds", "Розовые ромбики", SkinPattern.Diamonds, Hex("#FF9FCD"), Hex("#E25A9D"), Hex("#FFF0F7")),
        new("Rose Dusk", "Розовый закат", SkinPattern.Dusk, Hex("#FFB3D5"), Hex("#C8366F"), Hex("#FFD2C4")),
        new("Midnight Glow", "Полночное сияние", SkinPattern.Glow, Hex("#232860"), Hex("#3E2F84"), Hex("#72FFF0"), Glow: 1f),
        new("Pearl", "Жемчуг", SkinPattern.Pinstripes, Hex("#E8E0D6"), Hex("#BCA8EE"), Hex("#FFBCA4"), HasDecal: false),
        new("Lagoon Opal", "Лагунный опал", SkinPattern.Opal, Hex("#6FE3D2"), Hex("#A895FF"), Hex("#FFA8D8")),
    ];

    private static Color Hex(string hex) => Color.Hex(hex);
}
