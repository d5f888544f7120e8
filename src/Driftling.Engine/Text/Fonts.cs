using SkiaSharp;

namespace Driftling.Engine;

/// <summary>The game's typeface in its three weights, loaded from assets/fonts next to the program.</summary>
public static class Fonts
{
    private static readonly Dictionary<FontStyle, Font> Loaded = [];
    private static GlyphAtlas? atlas;

    /// <summary>The folder the TTF files are read from; set before first use to read them elsewhere.</summary>
    public static string Directory { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The one atlas every text draws its glyphs from, so texts batch together.</summary>
    public static GlyphAtlas Atlas => atlas ??= new GlyphAtlas();

    public static Font Get(FontStyle style)
    {
        if (Loaded.TryGetValue(style, out Font? font))
        {
            return font;
        }
        string file = Path.Combine(Directory, FileName(style));
        SKTypeface typeface = SKTypeface.FromFile(file)
            ?? throw new FileNotFoundException($"font file {file} is missing or unreadable", file);
        font = new Font(style, typeface);
        Loaded[style] = font;
        return font;
    }

    private static string FileName(FontStyle style) => style switch
    {
        FontStyle.SemiBold => "OpenSans-SemiBold.ttf",
        FontStyle.Bold => "OpenSans-Bold.ttf",
        _ => "OpenSans-Regular.ttf",
    };
}
