/*
 * Checks how NewSpawn turns a stored save into a creature: body shape and swim state, the placing
 * and twinning of parts, and their hanging on bones. Each test makes a BuildWorld, writes a save,
 * may overwrite raw keys, and then calls Build; the keys must be changed between the two, as
 * saving would replace them and building reads them. Tests of placement pass Unhung, which removes
 * the collider template so that parts stay on the container. Tests of hanging leave it in place
 * and look at bones and colliders.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Game.Play.Runner;

namespace Driftling.Game.Tests.Creatures;

/// <summary>Building a creature from its save.</summary>
public class NewSpawnTests
{
    /// <summary>
    /// An index into the catalogue, counted from 0. Stored type numbers count from 1, so the keys
    /// below use Tail + 1.
    /// </summary>
    private const int Tail = 1;

    /// <summary>
    /// Describes one saved part, shifting the catalogue index to the stored type number. The
    /// default turn of 90 leaves rx unchanged in the built angle, so a test need only name what it
    /// varies.
    /// </summary>
    private static SavedPart Part(int entry, Vector3 at, float turn = 90f, float rx = 0f, int level = 1, bool mirrored = false) => new()
    {
        Id = entry + 1,
        Position = at,
        Rotation = new Vector3(rx, 0f, 0f),
        Turn = turn,
        Scale = new Vector3(0.5f),
        Level = level,
        Mirrored = mirrored,
        Materials = [4, 10, 0, 0],
    };

    // Without the collider template no part is hung on a bone, so placements stay as the builder set them.
    private static void Unhung(Node template, NewSpawn spawn) => spawn.colliderTemplate = null;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptySlotGetsTheDefaultCreature(bool hung)
    {
        var w = new BuildWorld();
        w.Build(hung ? null : Unhung);
        Assert.Equal(NewSpawn.EmptyLength, w.Creature!.GetComponent<Specifications>()!.dl);
        foreach ((int entry, Vector3 at, float scale) in new[] { NewSpawn.DefaultTail, NewSpawn.DefaultEye })
        {
            Node part = Assert.Single(w.CopiesOf(entry));
            // Hung or not, the place, size and turn below must come out the same; only the parent
            // differs. That is why the position is measured in the container's space and not in
            // the parent's.
            Assert.Equal(hung, part.Parent != w.Container);
            Assert.True(Vector3.Distance(at, w.InContainer(part)) < 1e-4f, $"entry {entry} at {w.InContainer(part)}");
            Assert.Equal(scale * NewSpawn.CreatureScale, part.LossyScale.X, 4);
            Quaternion turn = Quaternion.Inverse(w.Container.Rotation) * part.Rotation;
            // A quaternion and its negative are the same rotation, so the absolute dot product is
            // compared with 1.
            Assert.True(MathF.Abs(Quaternion.Dot(turn, Maths.Euler(NewSpawn.DefaultTurn))) > 0.9999f);
            ChangeMaterial record = part.GetComponent<ChangeMaterial>()!;
            Assert.Equal(1, record.level);
            Assert.Equal(PartCatalogue.Data.Parts[entry].MaterialNum, record.materials);
        }
        // The creature's own node carries such a record too and is left out, so the count proves
        // that nothing was built besides the tail and the eye.
        Assert.Equal(2, w.Scene.AllNodes().Count(n => n.GetComponent<ChangeMaterial>() is not null && n != w.Creature));
    }

    /// <summary>
    /// Lengths of 0.36 and 2 each have a state of their own, while 0.35 and 2.5 both give telo1.
    /// The box height follows the length: 2 gives 2 * 2 + 1.1 = 5.1.
    /// </summary>
    [Theory]
    [InlineData(0.36f, "telo2")]
    [InlineData(2f, "telo5")]
    [InlineData(2.5f, "telo1")]
    [InlineData(0.35f, "telo1")]
    public void TheLengthPicksTheSwimState(float length, string state)
    {
        var w = new BuildWorld();
        w.Save(length);
        w.Build();
        Assert.Equal(state, w.Creature!.GetComponent<Animator>()!.CurrentName);
        Assert.Equal(2f * length + 1.1f, w.Creature.GetComponent<BoxCollider2D>()!.Size.Y, 4);
        Assert.Null(w.Creature.FindDeep(NewSpawn.ControlGroupName));
    }

    [Fact]
    public void AWidthOfZeroLeavesThePointAsModelled()
    {
        var plain = new BuildWorld();
        plain.Save(1f);
        Vector3[] modelled = plain.Build().GetComponentInChildren<BodyDeformer>(true)!.v0;

        var w = new BuildWorld();
        w.Save(1f);
        for (int i = 1; i <= 6; i++)
        {
            // Only the third of the six points gets a width. The same world is then built again
            // with that one cleared, so any difference between the builds comes from this key.
            w.Store.SetFloat(StoredKeys.BodyWidth(i, 0), i == 3 ? 1.4f : 0f);
        }
        Vector3[] widened = w.Build().GetComponentInChildren<BodyDeformer>(true)!.v0;
        w.Store.SetFloat(StoredKeys.BodyWidth(3, 0), 0f);
        Vector3[] zeroed = w.Build().GetComponentInChildren<BodyDeformer>(true)!.v0;

        Assert.Equal(modelled, zeroed);
        // Without this check the equality above would also hold if widths had no effect at all.
        Assert.NotEqual(modelled, widened);
    }

    // The planet copies the live player to make bots of its kind: a copy is built already and must not build again.
    [Fact]
    public void ACopyOfABuiltCreatureKeepsItsPartsAndItsShape()
    {
        var w = new BuildWorld();
        w.Save(1.2f, Part(Tail, new Vector3(0f, -1.5f, 0f)), Part(Tail, new Vector3(0.4f, 0.2f, 0f), mirrored: true));
        w.Store.SetFloat(StoredKeys.BodyWidth(3, 0), 1.4f);
        Node creature = w.Build();
        Node copy = w.Scene.Copy(creature);
        // One frame lets the copy's components run, which is when a second build would add parts.
        w.Runtime.RunFrame(1f / 60f);

        static int Parts(Node top) => top.GetComponentsInChildren<ChangeMaterial>(true).Count(c => c.Node != top);
        static Vector3[] Shape(Node top) => top.GetComponentInChildren<BodyDeformer>(true)!.q!.Vertices;
        // Guards against the two counts agreeing merely because both are zero.
        Assert.NotEqual(0, Parts(creature));
        Assert.Equal(Parts(creature), Parts(copy));
        Assert.Equal(Shape(creature), Shape(copy));
    }

    /// <summary>
    /// The built angle is rx plus (90 - turn) up to x = 0.1 and rx minus it beyond. With rx 10 and
    /// turn 30 that is 10 + 60 = 70 at 0.1, and 10 - 60 = -50, read as 310, at 0.1001. A turn of 90
    /// adds nothing, so the last row gives rx itself.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 30f, 10f, 70f)]
    [InlineData(0.1001f, 30f, 10f, 310f)]
    [InlineData(-2f, 90f, 20f, 20f)]
    public void TheTurnFlipsOnlyRightOfTheCentre(float x, float turn, float rx, float expected)
    {
        var w = new BuildWorld();
        w.Save(1f, Part(Tail, new Vector3(x, 0f, 0f), turn, rx));
        w.Build(Unhung);
        Node part = Assert.Single(w.CopiesOf(Tail));
        Assert.Equal(expected, part.LocalEulerAngles.X, 2);
    }

    /// <summary>
    /// The mirror mark is stored as a float and must equal 1; 0.999 is not rounded up.
    /// </summary>
    [Theory]
    [InlineData(0.999f, 1)]
    [InlineData(1f, 2)]
    public void OnlyExactlyOneMakesATwin(float mark, int copies)
    {
        var w = new BuildWorld();
        w.Save(1f, Part(Tail, new Vector3(0.5f, -1f, 0f)));
        w.Store.SetFloat(StoredKeys.PartField(Tail + 1, StoredKeys.PartMirrored, 1, 0), mark);
        w.Build(Unhung);
        List<Node> built = w.CopiesOf(Tail);
        Assert.Equal(copies, built.Count);
        Assert.All(built, n => Assert.Equal(copies == 2, n.GetComponent<ChangeMaterial>()!.two));
        if (copies == 2)
        {
            // The twin is the same part reflected across the body's centre line, so its x is the
            // exact negative.
            Assert.Equal(-built[0].LocalPosition.X, built[1].LocalPosition.X);
            Assert.NotNull(built[1].FindDeep(NewSpawn.AnchorName));
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void LevelZeroReadsAsOneOnBothTwins(int stored, int level)
    {
        var w = new BuildWorld();
        w.Save(1f, Part(Tail, new Vector3(0.5f, -1f, 0f), mirrored: true));
        // The level is written over the saved one, since the stored 0 has to reach the builder as
        // it is. One stored value serves both twins.
        w.Store.SetInt(StoredKeys.PartField(Tail + 1, StoredKeys.PartLevel, 1, 0), stored);
        w.Build();
        List<Node> built = w.CopiesOf(Tail);
        Assert.Equal(2, built.Count);
        Assert.All(built, n => Assert.Equal(level, n.GetComponent<ChangeMaterial>()!.level));
        // Twins hang on the same bone.
        Assert.Same(built[0].Parent, built[1].Parent);
    }

    /// <summary>
    /// Bone numbers rise as y falls. The ends lie at the length plus 0.2: for 1.2, a y of 1.4 gives
    /// bone 1 and -1.4 gives bone 6, while -1.3999 still gives 5. On the short body of 0.2, -0.01
    /// gives bone 2 and -0.0101 already gives 5, so these rows pass over bones 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1.4f, 1)]
    [InlineData(1.2f, 0.99f, 2)]
    [InlineData(1.2f, -0.01f, 3)]
    [InlineData(1.2f, -1.01f, 4)]
    [InlineData(1.2f, -1.3999f, 5)]
    [InlineData(1.2f, -1.4f, 6)]
    [InlineData(0.2f, 0.4f, 1)]
    [InlineData(0.2f, -0.01f, 2)]
    [InlineData(0.2f, -0.0101f, 5)]
    [InlineData(0.2f, -0.4f, 6)]
    public void AnchorsOnABandEdgeTakeTheHigherBone(float length, float y, int bone)
    {
        Assert.Equal(bone, NewSpawn.BoneFor(y, length));
    }

    /// <summary>
    /// Hanging takes the jaw apart: the anchor goes, the circle beside the jaw's behaviour is
    /// replaced by a solid one on a child in the SubCollider layer, and the two trigger zones end
    /// up on the container instead of inside the part.
    /// </summary>
    [Fact]
    public void AJawHangsOnItsBoneWithItsZonesOnTheContainer()
    {
        int jaw = BuildWorld.IndexOf(PartKind.CarnivoreJaw);
        var w = new BuildWorld();
        w.Save(1f, Part(jaw, new Vector3(0f, 1.5f, -0.5f)));
        w.Build();
        Node part = Assert.Single(w.CopiesOf(jaw));
        Assert.Same(w.Builder!.skelet[1], part.Parent);
        Assert.Null(part.FindDeep(NewSpawn.AnchorName));
        Node stand = part.Find(NewSpawn.ReplacedColliderName)!;
        Assert.Null(part.GetComponentInChildren<Chelust2>(true)!.GetComponent<CircleCollider2D>());
        Assert.Equal(Driftling.Game.Common.Layers.SubCollider, stand.Layer);
        Assert.False(stand.GetComponent<CircleCollider2D>()!.IsTrigger);
        Assert.True(stand.ActiveSelf);
        Assert.Equal(2, w.Container.Children.Count(c => c.GetComponent<CircleCollider2D>() is { IsTrigger: true }));
    }

    public static TheoryData<string> NoHanging => ["no bones", "no first bone", "no collider template"];

    /// <summary>
    /// The counterpart of the test above: if any one thing needed for hanging is missing, the part
    /// must stay whole, with its anchor, its own circle and both zones still inside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoHanging))]
    public void WithoutBonesPartsStayOnTheContainer(string why)
    {
        int jaw = BuildWorld.IndexOf(PartKind.CarnivoreJaw);
        var w = new BuildWorld();
        w.Save(1f, Part(jaw, new Vector3(0f, 1.5f, -0.5f)));
        // The callback changes the template before it is copied into the scene, because the copy
        // builds at once.
        w.Build((_, spawn) =>
        {
            switch (why)
            {
                case "no bones":
                    spawn.skelet = [];
                    break;
                case "no first bone":
                    spawn.skelet[0] = null;
                    break;
                default:
                    spawn.colliderTemplate = null;
                    break;
            }
        });
        Node part = Assert.Single(w.CopiesOf(jaw));
        Assert.Same(w.Container, part.Parent);
        Assert.NotNull(part.FindDeep(NewSpawn.AnchorName));
        Assert.NotNull(part.GetComponentInChildren<Chelust2>(true)!.GetComponent<CircleCollider2D>());
        Assert.Equal(2, part.GetComponentsInChildren<CircleCollider2D>(true).Count(c => c.IsTrigger));
        Assert.DoesNotContain(w.Container.Children, c => c != part && c.GetComponent<CircleCollider2D>() is not null);
    }

    [Fact]
    public void TheRunnerSlotSwitchesSolidCirclesOffAndTheMoverOn()
    {
        int grass = BuildWorld.IndexOf(PartKind.GrassProboscis);
        var w = new BuildWorld(CreatureSlot.Runner);
        w.Save(1f, Part(grass, new Vector3(0f, 1.5f, -0.5f)));
        // The mover is added switched off, so finding it on afterwards shows that the build
        // enabled it.
        w.Build((template, _) => template.AddComponent(new MoveRunner { Enabled = false }));
        List<CircleCollider2D> circles = NewSpawn.ActiveColliders(w.Creature!);
        // Makes sure there is a solid circle to check, as the next assertion would also pass with
        // triggers alone or with no circles.
        Assert.Contains(circles, c => !c.IsTrigger);
        Assert.All(circles, c => Assert.Equal(c.IsTrigger, c.Enabled));
        Assert.True(w.Creature!.GetComponent<MoveRunner>()!.Enabled);
        Assert.False(w.Builder!.Enabled);
    }

    /// <summary>
    /// Four kinds of damage in one save: a tail placed a million units away is dropped, the count
    /// for type 88 adds nothing, material 999 falls back to the catalogue's own for that index, and
    /// skin 4000 becomes 0. The stored numbers must remain as they were.
    /// </summary>
    [Fact]
    public void ADamagedSaveBuildsWhatItCanAndKeepsItsKeys()
    {
        var w = new BuildWorld();
        w.Save(1f, Part(Tail, new Vector3(0f, -1f, 0f)), Part(Tail, new Vector3(1e6f, 0f, 0f)));
        w.Store.SetInt(StoredKeys.PartCount(88, 0), 5);
        w.Store.SetInt(StoredKeys.PartMaterial(Tail + 1, 1, 1, 0), 999);
        w.Store.SetInt(StoredKeys.Skin(0), 4000);
        w.Build();
        Node part = Assert.Single(w.CopiesOf(Tail));
        Assert.Equal(PartCatalogue.Data.Parts[Tail].MaterialNum[1], part.GetComponent<ChangeMaterial>()!.materials[1]);
        Assert.Equal(999, w.Store.GetInt(StoredKeys.PartMaterial(Tail + 1, 1, 1, 0)));
        Assert.Equal(4000, w.Store.GetInt(StoredKeys.Skin(0)));
        Assert.Equal(0, w.Creature!.GetComponent<ChangeMaterial>()!.numRodMater);
    }
}
