/*
 * Fills one grid with five body shapes in two rows, the upper at rest and the lower a quarter of
 * the way through a stroke. Each cell gets a fresh save holding its length, widths and five parts,
 * which CreatureSheet then builds and labels. Cells are filled in the order of the calls, so the
 * nesting of the loops decides the layout.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Playtest.Gallery;

/// <summary>The bodies sheet: short, long, fat, thin and uneven bodies with mirrored parts, at rest and mid-stroke.</summary>
internal static class BodySheet
{
    private const float PartScale = 0.5f;
    private const float MidStroke = 0.25f;

    private static readonly (string Name, float Length, float[] Widths)[] Bodies =
    [
        ("short", 0.3f, [0, 0, 0, 0, 0, 0]),
        ("long", 1.6f, [0, 0, 0, 0, 0, 0]),
        ("fat", 1f, [1.45f, 1.45f, 1.45f, 1.45f, 1.45f, 1.45f]),
        ("thin", 1f, [0.6f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f]),
        ("uneven", 1f, [1.4f, 0.7f, 1.35f, 0.6f, 1.4f, 0.8f]),
    ];

    public static void Compose(Scene scene)
    {
        // One column for each body makes the grid wrap exactly when the phase changes.
        var sheet = new CreatureSheet(scene, Bodies.Length, 3.3f, 4.6f, 2.2f, 0.55f);
        IReadOnlyList<PartEntry> parts = PartCatalogue.Data.Parts;
        int sideEye = Index(parts, PartKind.SideEye);
        int fin = parts.ToList().FindIndex(p => p.Model == PartKeys.FinSide);
        int spike = Index(parts, PartKind.Spike);
        foreach (float phase in (float[])[0f, MidStroke])
        {
            foreach ((string name, float length, float[] widths) in Bodies)
            {
                var save = new CreatureSave { Length = length, Skin = 2 };
                widths.CopyTo(save.Widths, 0);
                // Parts along the body are placed as fractions of this, so they follow its length:
                // 0.96 for the short body, 2.26 for the long one.
                float half = length + 0.66f;
                save.Parts.Add(CreatureSheet.Part(0, new Vector3(0f, half * 0.4f, -1f), new Vector2(0f, 1f), PartScale));
                save.Parts.Add(CreatureSheet.Part(1, new Vector3(0f, -half, 0f), new Vector2(0f, -1f), PartScale));
                // An x beyond the 0.25 centre strip lets the direction set the pose of a part that
                // isn't front-facing: (1, 0.4) turns it about 21.8 degrees.
                save.Parts.Add(CreatureSheet.Part(sideEye, new Vector3(0.6f, half * 0.62f, -0.2f), new Vector2(1f, 0.4f), PartScale * 0.8f, mirrored: true));
                save.Parts.Add(CreatureSheet.Part(fin, new Vector3(0.7f, -half * 0.3f, 0f), new Vector2(1f, -0.6f), PartScale, mirrored: true));
                save.Parts.Add(CreatureSheet.Part(spike, new Vector3(0.7f, half * 0.1f, 0f), new Vector2(1f, 0.1f), PartScale * 0.8f, mirrored: true));
                sheet.Add(save, $"{name} {length:0.##}{(phase == 0f ? " at rest" : " mid-stroke")}", phase);
            }
        }
    }

    /// <summary>
    /// Gives the first match, or -1 when the catalogue has none, which CreatureSheet.Part can't
    /// look up.
    /// </summary>
    private static int Index(IReadOnlyList<PartEntry> parts, PartKind kind) => parts.ToList().FindIndex(p => p.Kind == kind);
}
