/*
 * Builds saved creatures and generated bots, then measures the drawn skin against the collider and
 * against the parts on it. The centring tests compare the middle of the skin's outline with the
 * collider's centre. The stroke test first builds a bare body to find points on its skin, saves
 * parts at those points, builds again and runs the swim frame by frame. SkinDistance and Closest
 * give the distance from a part's anchor to the nearest triangle of the skin as posed at that
 * moment.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Tests.Creatures;
using Driftling.Game.Tests.World;
using Xunit.Abstractions;

namespace Driftling.Game.Tests.Body;

/// <summary>Built creatures and bots of every length and width: centred on their collider, twins mirrored, parts on the skin through a whole stroke.</summary>
public sealed class OnSkinTests(ITestOutputHelper output)
{
    // A part may come off or sink into the skin by this share of the body's half-width through the stroke.
    private const float DriftShareOfHalfWidth = 0.1f;

    // The collider's centre may sit this share of the drawn height off the drawn outline's centre.
    private const float CentreShareOfHeight = 0.02f;

    private const float MirrorTolerance = 1e-4f;
    private const double Frame = 1.0 / 60;
    /// <summary>
    /// The skin is measured after every third frame, which makes 84 / 3 = 28 samples in a run.
    /// </summary>
    private const int FramesPerSample = 3;

    // A stroke of the slowest clip, and some over.
    private const int SwimFrames = 84;

    /// <summary>
    /// Length, then six widths from nose to tail. The uneven rows give the two ends different
    /// shapes, which an even body would not test.
    /// </summary>
    public static TheoryData<float, float[]> Bodies => new()
    {
        { 0.3f, [1f, 1f, 1f, 1f, 1f, 1f] },
        { 0.5f, [1f, 1f, 1f, 1f, 1f, 1f] },
        { 1f, [1f, 1f, 1f, 1f, 1f, 1f] },
        { 2f, [1f, 1f, 1f, 1f, 1f, 1f] },
        { 1f, [1.45f, 1.45f, 1.45f, 1.45f, 1.45f, 1.45f] },
        { 1f, [0.6f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f] },
        { 1f, [1.4f, 0.7f, 1.35f, 0.6f, 1.4f, 0.8f] },
        { 0.3f, [1.4f, 1.4f, 1.4f, 1.4f, 1.4f, 1.4f] },
        { 2f, [0.6f, 1.4f, 0.7f, 1.3f, 0.8f, 1.2f] },
    };

    // Side parts of four kinds by share of the body's half-length from the middle, nose to tail.
    private static readonly (PartKind? Kind, string? Model, float Along)[] SideParts =
    [
        (PartKind.SideEye, null, 0.6f),
        (PartKind.Spike, null, 0.1f),
        (null, PartKeys.FinSide, -0.35f),
        (PartKind.Accelerator, null, -0.75f),
    ];

    [Theory]
    [MemberData(nameof(Bodies))]
    public void TheBodyIsCentredOnItsCollider(float length, float[] widths)
    {
        var w = new BuildWorld();
        Save(w, length, widths);
        AssertCentred(w.Build(), $"length {length}");
    }

    // Generated bots draw their length and six widths, so their two ends differ.
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(3, 4, 2)]
    [InlineData(5, 9, 2)]
    [InlineData(6, 2, 2)]
    public void AGeneratedBotIsCentredOnItsCollider(int planet, int level, int place)
    {
        var w = new BotWorld(planet);
        Node bot = w.Generator.BuildNow(level, place)!;
        AssertCentred(bot, $"bot of planet {planet}, level {level}, place {place}, length {w.Generator.dl:0.000}");
    }

    private void AssertCentred(Node creature, string what)
    {
        (Vector2 min, Vector2 max) = Outline(creature);
        BoxCollider2D box = creature.GetComponent<BoxCollider2D>()!;
        // The offset is in the creature's own space, while the outline is in world space, so it is
        // converted before the two are compared.
        Vector3 centre = creature.TransformPoint(new Vector3(box.Offset, 0f));
        Vector2 drawn = (min + max) / 2f;
        float off = Vector2.Distance(drawn, new Vector2(centre.X, centre.Y));
        output.WriteLine($"{what}: outline {min}..{max}, collider centre {centre}, off {off:0.0000} ({off / (max.Y - min.Y):P2} of the height)");
        Assert.InRange(off, 0f, CentreShareOfHeight * (max.Y - min.Y));
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void TwinsMirrorAtRestAndNoPartLeavesTheSkinInTheStroke(float length, float[] widths)
    {
        var w = new BuildWorld();
        Save(w, length, widths);
        // Needs the save without parts from the line above, because it builds the bare body from
        // that save. The save that follows has the same shape plus the parts.
        List<SavedPart> parts = OnTheSkin(w, length, widths);
        Save(w, length, widths, [.. parts]);
        Node creature = w.Build();
        SkinnedMeshRenderer skin = creature.GetComponentInChildren<SkinnedMeshRenderer>(true)!;
        // The triangle indices stay valid through the swim, since only the vertex positions are
        // baked anew for each pose.
        int[] triangles = skin.mesh!.Triangles;
        (Vector2 min, Vector2 max) = Outline(creature);
        // Taken before any frame runs, so the limit on drift does not change with the pose.
        float halfWidth = (max.X - min.X) / 2f;

        // Every copy and where its anchor sits on it; lead and twin come in saved order.
        var anchors = new List<(Node Part, Vector3 Local)>();
        foreach (SavedPart p in parts)
        {
            Node template = w.Catalogue.obj[p.Id - 1];
            // The anchor is stored in the template's own space, so a copy's transform can carry it
            // to wherever that copy is now. Saved ids start at 1 and the catalogue's array at 0.
            Vector3 local = template.InverseTransformPoint(template.FindDeep(NewSpawn.AnchorName)!.Position);
            anchors.AddRange(w.CopiesOf(p.Id - 1).Select(n => (n, local)));
        }
        // Each saved part is mirrored and must give two copies. The pairing below relies on this:
        // entries i and i + 1 are a lead and its twin.
        Assert.Equal(2 * parts.Count, anchors.Count);
        for (int i = 0; i < anchors.Count; i += 2)
        {
            // Compared in the container's space, where the mirror plane is X = 0: a lead at X =
            // 0.4 needs its twin at X = -0.4 with equal Y and Z.
            Vector3 lead = w.Container.InverseTransformPoint(anchors[i].Part.TransformPoint(anchors[i].Local));
            Vector3 twin = w.Container.InverseTransformPoint(anchors[i + 1].Part.TransformPoint(anchors[i + 1].Local));
            Vector3 mirrored = new(-lead.X, lead.Y, lead.Z);
            Assert.True(Vector3.Distance(mirrored, twin) < MirrorTolerance, $"twin {anchors[i].Part.Name}: {lead} and {twin}");
        }

        // Anchors need not lie exactly on the skin, so each one is judged by the change from its
        // own distance at rest.
        float[] rest = [.. anchors.Select(a => SkinDistance(a.Part.TransformPoint(a.Local), skin, triangles))];
        float worst = 0f;
        string worstAt = "";
        for (int frame = 0; frame < SwimFrames; frame += FramesPerSample)
        {
            for (int f = 0; f < FramesPerSample; f++)
            {
                w.Runtime.RunFrame(Frame);
            }
            for (int i = 0; i < anchors.Count; i++)
            {
                float drift = MathF.Abs(SkinDistance(anchors[i].Part.TransformPoint(anchors[i].Local), skin, triangles) - rest[i]);
                if (drift > worst)
                {
                    worst = drift;
                    worstAt = $"{anchors[i].Part.Name} #{i} frame {frame}, rest {rest[i]:0.0000}";
                }
            }
        }
        output.WriteLine($"length {length}, widths [{string.Join(", ", widths)}]: half-width {halfWidth:0.000}, rest max {rest.Max():0.0000}, worst drift {worst:0.0000} ({worst / halfWidth:P1}) at {worstAt}");
        Assert.True(worst > 0f || rest.Length == 0, "the stroke moves the parts");
        Assert.InRange(worst, 0f, DriftShareOfHalfWidth * halfWidth);
    }

    private static void Save(BuildWorld w, float length, float[] widths, params SavedPart[] parts)
    {
        var save = new CreatureSave { Length = length };
        // Copies from index 0, so the save's width array must be at least as long as the one
        // given.
        widths.CopyTo(save.Widths, 0);
        save.Parts.AddRange(parts);
        save.Write(w.Store, w.Slot);
    }

    // Mirrored side parts at skin points of the bare body built at the same length and widths, on the right side.
    private static List<SavedPart> OnTheSkin(BuildWorld w, float length, float[] widths)
    {
        Node bare = w.Build();
        SkinnedMeshRenderer skin = bare.GetComponentInChildren<SkinnedMeshRenderer>(true)!;
        // Vertices go from the body node's space through world space to the container's, the space
        // in which a part's position is saved.
        Vector3[] inContainer = [.. skin.Baked.Vertices.Select(v => w.Container.InverseTransformPoint(skin.Node.TransformPoint(v)))];
        float top = inContainer.Max(v => v.Y);
        float bottom = inContainer.Min(v => v.Y);
        var parts = new List<SavedPart>();
        foreach ((PartKind? kind, string? model, float along) in SideParts)
        {
            // A part is found by kind or, where the kind is null, by its model name. The result is
            // an index from 0, hence the + 1 for the saved id.
            int entry = kind is { } k ? BuildWorld.IndexOf(k) : PartCatalogue.Data.Parts.ToList().FindIndex(p => p.Model == model);
            // Along runs from 1 at the top through 0 in the middle to -1 at the bottom. With top 1
            // and bottom -1, a share of 0.6 gives a height of 0.6.
            float y = (top + bottom) / 2f + along * (top - bottom) / 2f;
            // Looks within a tenth of the body's height and prefers vertices far to the right,
            // less their distance from the wanted height: X 0.5 at 0.05 off scores 0.45 and beats
            // X 0.46 at 0.02 off, which scores 0.44. An empty band would throw here.
            Vector3 at = inContainer.Where(v => MathF.Abs(v.Y - y) < 0.1f * (top - bottom)).MaxBy(v => v.X - MathF.Abs(v.Y - y));
            parts.Add(new SavedPart
            {
                Id = entry + 1,
                Position = at,
                Rotation = new Vector3(0f, 270f, 180f),
                Turn = 90f,
                Scale = new Vector3(0.5f),
                Level = 1,
                Mirrored = true,
                Materials = [.. PartCatalogue.Data.Parts[entry].MaterialNum],
            });
        }
        // The bare body was only needed for measuring and must be gone before the caller builds
        // the creature with its parts.
        bare.RemoveNow();
        return parts;
    }

    // The drawn body's bounds in the screen plane.
    private static (Vector2 Min, Vector2 Max) Outline(Node creature)
    {
        SkinnedMeshRenderer skin = creature.GetComponentInChildren<BodyDeformer>(true)!.skinnedMesh!;
        // Starts inside out, so the first vertex sets both corners.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 v in skin.Baked.Vertices)
        {
            Vector3 p = skin.Node.TransformPoint(v);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    // Distance from a world point to the nearest triangle of the drawn skin.
    private static float SkinDistance(Vector3 point, SkinnedMeshRenderer skin, int[] triangles)
    {
        // The point is brought into the skin's space once, which spares converting every vertex to
        // world space.
        Vector3 p = skin.Node.InverseTransformPoint(point);
        Vector3[] v = skin.Baked.Vertices;
        float best = float.MaxValue;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            // Squared distances rank the triangles in the same order, so one square root at the
            // end is enough.
            best = MathF.Min(best, Vector3.DistanceSquared(p, Closest(p, v[triangles[t]], v[triangles[t + 1]], v[triangles[t + 2]])));
        }
        // Back in world units: the body node's scale is uniform.
        return MathF.Sqrt(best) * skin.Node.LossyScale.X;
    }

    // The closest point of triangle abc to p, by the regions of the triangle's plane.
    private static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        // The cases run corner a, corner b, edge ab, corner c, edge ac, edge bc, then the inside.
        // Later cases rely on the earlier returns, so their order matters.
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        // The point lies behind a along both edges, so no other point of the triangle is nearer.
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }
        // An unscaled weight for c. At zero or below, the point is on or beyond edge ab, and the
        // signs of d1 and d3 show that it falls between the edge's ends.
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            // d1 - d3 is the squared length of ab, so the quotient is the share of the way along
            // it: d1 = 1 and d3 = -3 give 1 / 4.
            return a + d1 / (d1 - d3) * ab;
        }
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + d2 / (d2 - d6) * ac;
        }
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            // d4 - d3 measures from b towards c and d5 - d6 from c towards b, so the quotient is
            // the share of the way from b.
            return b + (d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b);
        }
        // Scales the three weights to a sum of 1. For a = (0, 0), b = (1, 0), c = (0, 1) and a
        // point over (0.25, 0.25), va, vb and vc are 0.5, 0.25 and 0.25, which leads back to
        // (0.25, 0.25).
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
