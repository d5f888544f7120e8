/*
 * Tests what Scene.Copy carries over, using a Part component with both marked and unmarked fields.
 * One test copies a template with a child, the other a live node that has already run frames; each
 * then compares the copy with its source.
 */
namespace Driftling.Engine.Tests.Core;

/// <summary>Copying nodes: template data, references into the copy and live nodes.</summary>
public class CopyTests
{
    /// <summary>A part with template fields of every kind a copy handles, and a run-time list.</summary>
    private sealed class Part : Component
    {
        /// <summary>
        /// Fields marked Template are copied; the unmarked ones below start from their initial
        /// values in the copy.
        /// </summary>
        [Template] public int level;
        [Template] public Node? inside;
        [Template] public Node? outside;
        [Template] public List<Node> parts = [];
        [Template] public int[] colours = [];
        public List<int> runtimeList = [];
        public int runtimeCounter;
    }

    [Fact]
    public void ACopyTakesTemplateDataAndPointsIntoItself()
    {
        var world = new TestWorld();
        // Lies outside the template's tree, so references to it must still point to this same node
        // in the copy.
        Node shared = world.Scene.Create("shared");
        Node template = Node.CreateTemplate("Jaw");
        Node tip = Node.CreateTemplate("Tip", template);
        var part = template.AddComponent<Part>();
        part.level = 3;
        part.inside = tip;
        part.outside = shared;
        // Mixes an inner and an outer node, so the copy has to decide for each element whether to
        // redirect it.
        part.parts = [tip, shared];
        part.colours = [1, 2];
        part.runtimeList.Add(9);
        part.runtimeCounter = 5;

        Node copy = world.Scene.Copy(template);
        var copied = copy.GetComponent<Part>()!;

        Assert.Equal("Jaw(Clone)", copy.Name);
        Assert.Equal(3, copied.level);
        Assert.Same(copy.Find("Tip"), copied.inside);
        Assert.Same(shared, copied.outside);
        Assert.Equal([copy.Find("Tip")!, shared], copied.parts);
        // The array must be a new one with equal content, or a change in the copy would reach the
        // template.
        Assert.NotSame(part.colours, copied.colours);
        Assert.Equal(part.colours, copied.colours);
        Assert.Empty(copied.runtimeList);
        Assert.Equal(0, copied.runtimeCounter);
    }

    [Fact]
    public void LiveNodesCopyTooAndTheCopyStartsLikeANewNode()
    {
        var world = new TestWorld();
        Node live = world.Scene.Create("Bot");
        live.LocalPosition = new System.Numerics.Vector3(4, 5, 0);
        live.AddComponent<Part>().level = 2;
        world.Frames();

        // This overload places the copy itself, so the position (4, 5, 0) of the source must not
        // carry over.
        Node copy = world.Scene.Copy(live, new System.Numerics.Vector3(1, 1, 0), System.Numerics.Quaternion.Identity);

        Assert.Equal(new System.Numerics.Vector3(1, 1, 0), copy.Position);
        Assert.Equal(2, copy.GetComponent<Part>()!.level);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(copy, world.Scene.Find("Bot(Clone)"));
    }
}
