/*
 * Builds part models from the registry onto template nodes and checks the result: registry keys,
 * anchor and groups, mesh geometry, clip events, and the named nodes of eyes and mouths. Each
 * build gets a fresh root and a PartUse, and the general checks run for each model in both uses.
 * Tests look nodes up by name after the build, so renaming a node in a model shows up here.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Parts;
using Driftling.Engine;

namespace Driftling.Game.Tests.Models;

/// <summary>The part models: the registry, their anchors and clips, and sound meshes.</summary>
public sealed class PartModelTests
{
    public static TheoryData<string, PartUse> EveryModelAndUse()
    {
        var data = new TheoryData<string, PartUse>();
        foreach (PartModel model in PartModels.All)
        {
            data.Add(model.Key, PartUse.Editor);
            data.Add(model.Key, PartUse.Play);
        }
        return data;
    }

    [Fact]
    public void The_registry_holds_every_catalogue_kind_with_unique_keys()
    {
        // The count is fixed, so adding or removing a part means changing it here.
        Assert.Equal(36, PartModels.All.Count);
        Assert.Equal(PartModels.All.Count, PartModels.All.Select(m => m.Key).Distinct().Count());
        Assert.All(PartModels.All, m => Assert.Same(m, PartModels.Find(m.Key)));
        Assert.Null(PartModels.Find("NoSuchPart"));
    }

    [Theory]
    [MemberData(nameof(EveryModelAndUse))]
    public void A_model_builds_its_anchor_groups_and_clip(string key, PartUse use)
    {
        Node root = Node.CreateTemplate("Part");
        PartShape shape = PartModels.Find(key)!.Build(root, use);

        Assert.Equal("RootObject", shape.Anchor.Name);
        Assert.Same(root, shape.Anchor.Parent);
        // The first two groups must be filled and the third may be empty, hence a count of 2 or 3.
        Assert.NotEmpty(shape.Groups[0]);
        Assert.NotEmpty(shape.Groups[1]);
        Assert.InRange(shape.Groups.Count(g => g.Count > 0), 2, 3);
        Assert.NotNull(shape.Clips?.clip);
        // Each track must lead to a node below the clip's own node. An empty path stands for that
        // node itself, which the fallback supplies when the search finds nothing.
        Assert.All(shape.Clips!.clip!.Tracks, t => Assert.NotNull(shape.Clips.Node.Find(t.Path.Length == 0 ? "" : t.Path) ?? (t.Path.Length == 0 ? shape.Clips.Node : null)));
    }

    [Theory]
    [MemberData(nameof(EveryModelAndUse))]
    public void Every_mesh_is_finite_closed_and_wound_outward(string key, PartUse use)
    {
        Node root = Node.CreateTemplate("Part");
        PartModels.Find(key)!.Build(root, use);
        foreach (MeshRenderer renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            Mesh mesh = renderer.mesh!;
            Assert.NotEmpty(mesh.Triangles);
            Assert.All(mesh.Vertices, v => Assert.True(Maths.IsFinite(v)));
            Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
            // Outward winding: the triangles enclose a positive volume, and the smooth normals agree with the faces.
            float volume = 0f;
            int agreeing = 0;
            int[] t = mesh.Triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], c = mesh.Vertices[t[i + 2]];
                Vector3 face = Vector3.Cross(b - a, c - a);
                // This is six times the signed volume of the tetrahedron from the origin to the
                // triangle. For (1,0,0), (0,1,0), (0,0,1) the cross product is (1,1,1) and the
                // term is 1, for a volume of 1/6. Only the sign of the sum matters, so the factor
                // stays in; inward winding makes it negative.
                volume += Vector3.Dot(a, face);
                // A triangle with almost no area has no dependable direction, so it counts as
                // agreeing. Any other must point the same way as the sum of its three corner
                // normals.
                if (face.LengthSquared() < 1e-14f || Vector3.Dot(face, mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]]) > 0f)
                {
                    agreeing++;
                }
            }
            Assert.True(volume > 0f, $"{renderer.Node} encloses no volume");
            // Up to 3% of the faces may disagree, about 6 in a mesh of 200, as smoothed normals
            // can lean away from small faces at sharp edges.
            Assert.True(agreeing >= t.Length / 3 * 0.97f, $"{renderer.Node}: {agreeing} of {t.Length / 3} faces agree with their normals");
        }
    }

    /// <summary>
    /// The names are compared as exact strings, in the clip's order. An empty list is a check too:
    /// that part's clip must carry no events.
    /// </summary>
    public static TheoryData<string, string[]> ExpectedEvents() => new()
    {
        { "JawSnapper", ["Open", "Close"] },
        { "JawCrusher", ["Open", "Close"] },
        { "MouthRound", ["Open", "Close"] },
        { "MouthScoop", ["Open", "Close"] },
        { "ProboscisStinger", ["Otkr", "Zakr"] },
        { "ProboscisDrill", ["Otkr", "Zakr"] },
        { "TailBubbler", ["NewBubble1", "NewBubble2"] },
        { "TailFin", [] },
        { "EyeRound", [] },
        { "ProboscisGrass", [] },
        { "JetSmall", ["Stop"] },
        { "JetLarge", ["Stop"] },
        { "SpikeHook", ["Off"] },
        { "ArrowQuill", ["Off", "Stop"] },
        { "PoisonBulb", ["Zariazhen", "Otkrit", "Zakrit"] },
    };

    [Theory]
    [MemberData(nameof(ExpectedEvents))]
    public void The_clip_carries_the_events_its_behaviour_answers_in_play_and_none_in_the_editor(string key, string[] events)
    {
        Clip play = PartModels.Find(key)!.Build(Node.CreateTemplate("Part"), PartUse.Play).Clips!.clip!;
        Clip editor = PartModels.Find(key)!.Build(Node.CreateTemplate("Part"), PartUse.Editor).Clips!.clip!;

        Assert.Equal(events, play.Events.Select(e => e.Name));
        // An event outside the clip's length could not be reached by playing it.
        Assert.All(play.Events, e => Assert.InRange(e.Time, 0f, play.Length));
        Assert.Empty(editor.Events);
    }

    [Theory]
    [InlineData("EyeRound")]
    [InlineData("EyeCluster")]
    [InlineData("EyeStalkLong")]
    public void An_eye_has_a_pupil_at_the_expected_world_scale_with_a_tiny_mesh(string key)
    {
        Node root = Node.CreateTemplate("Part");
        // The world scale is the product of the scales up the tree, so the pupil's only comes out
        // right with the root at the template's scale.
        root.LocalScale = Vector3.One * ModelNames.TemplateScale;
        PartModels.Find(key)!.Build(root, PartUse.Play);

        Node pupil = root.FindDeep(ModelNames.Pupil)!;
        Node rest = root.FindDeep(ModelNames.PupilRest)!;
        Assert.Equal(ModelNames.PupilWorldScale, pupil.LossyScale.X, 0.01f);
        // The pupil must start exactly on its rest node.
        Assert.Equal(rest.Position, pupil.Position);
        Mesh mesh = pupil.GetComponentInChildren<MeshRenderer>()!.mesh!;
        // The mesh is tiny in the pupil's own units; times the pupil's world scale it spans the dark spots of the enlarged model.
        Assert.InRange(mesh.Bounds.Size.X * ModelNames.PupilWorldScale, 0.02f * PartKit.ModelSize, 0.4f * PartKit.ModelSize);
    }

    [Theory]
    [InlineData("JawFang")]
    [InlineData("ProboscisBrush")]
    public void A_mouth_has_its_tip_and_zones_in_front(string key)
    {
        Node root = Node.CreateTemplate("Part");
        PartModels.Find(key)!.Build(root, PartUse.Play);
        float tip = root.FindDeep(ModelNames.Tip)!.Position.Z;
        float mouth = root.FindDeep(ModelNames.MouthZone)!.Position.Z;
        float outer = root.FindDeep(ModelNames.OuterZone)!.Position.Z;
        // Forward is negative Z. The tip must lie ahead of the part's origin and the outer zone
        // further ahead than the mouth zone, for example -3 against -2.
        Assert.True(tip < 0f && outer < mouth, $"tip {tip}, mouth {mouth}, outer {outer}");
    }
}
