using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Plain colours for a part's groups until the catalogue gives it its materials.</summary>
public sealed record PartPalette(Color[] Colors)
{
    /// <summary>Flesh that matches a warm skin, ivory for teeth and claws, a deep accent.</summary>
    public static PartPalette Flesh { get; } = new([Color.Hex("#F29A86"), Color.Hex("#FFF4DE"), Color.Hex("#7A2E4F"), Color.Hex("#FFFFFF")]);

    /// <summary>Eye white, pupil black, socket flesh.</summary>
    public static PartPalette Eye { get; } = new([Color.Hex("#FAFCFF"), Color.Hex("#15131C"), Color.Hex("#F29A86"), Color.Hex("#FFFFFF")]);

    /// <summary>Flesh, a warning red and a dark tip, for weapons.</summary>
    public static PartPalette Weapon { get; } = new([Color.Hex("#F29A86"), Color.Hex("#E8374A"), Color.Hex("#FFF4DE"), Color.Hex("#FFFFFF")]);

    /// <summary>Flesh, a glowing cyan and a dark ring, for organs that shine or spray.</summary>
    public static PartPalette Glow { get; } = new([Color.Hex("#F29A86"), Color.Hex("#7FF5FF"), Color.Hex("#4A2A66"), Color.Hex("#FFFFFF")]);

    /// <summary>Flesh, a poison violet and a pale rim.</summary>
    public static PartPalette Poison { get; } = new([Color.Hex("#F29A86"), Color.Hex("#9B4DDB"), Color.Hex("#C8F55A"), Color.Hex("#FFFFFF")]);

    /// <summary>Flesh and a translucent-looking pale membrane, for fins and tails.</summary>
    public static PartPalette Fin { get; } = new([Color.Hex("#F29A86"), Color.Hex("#FFC9A8"), Color.Hex("#C2436B"), Color.Hex("#FFFFFF")]);
}
