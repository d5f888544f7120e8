using System.Numerics;
using System.Runtime.CompilerServices;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Editor;

/// <summary>How the selected part glows: each of its materials with an aqua rim and an aqua wash that is strongest at the rim.</summary>
/// <remarks>A glowing copy is made once per material and lives as long as the material does.</remarks>
public static class SelectionGlow
{
    /// <summary>How strongly the part glows: the share of the aqua added at its rim, a little of it face on.</summary>
    public const float Strength = 0.7f;

    private static readonly ConditionalWeakTable<Material, Material> Copies = [];

    /// <summary>The glowing copy of a part material.</summary>
    public static Material Of(Material material) => Copies.GetValue(material, static source =>
    {
        var glow = new Material(source) { Name = source.Name + " (selected)" };
        Color aqua = UiKit.Aqua;
        glow.SetVector(ChastiTela.RimSlot, new Vector4(aqua.R, aqua.G, aqua.B, 1f));
        glow.SetVector(ChastiTela.GlowSlot, new Vector4(aqua.R, aqua.G, aqua.B, Strength));
        return glow;
    });
}
