/*
 * Checks node transforms and the look-up of nodes by name in a scene built afresh by each test.
 * Placement tests set local or world values and compare the derived world position within a small
 * tolerance. Look-up tests change a node's name, activity or existence and then ask Find again;
 * only removal needs a frame to take effect.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Core;

/// <summary>Node placement through re-parenting and negative scales, and look-up by name.</summary>
public class NodeTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        var world = new TestWorld();
        Node a = world.Scene.Create("a");
        a.LocalPosition = new Vector3(5, 0, 0);
        a.LocalEulerAngles = new Vector3(0, 0, 90);
        a.LocalScale = new Vector3(2, 2, 2);
        Node b = world.Scene.Create("b");
        b.Position = new Vector3(1, 2, 3);

        // b's local values must change to undo a's transform. With the quarter turn carrying x
        // onto y, its offset (-4, 2, 3) turns back to (2, 4, 3) and halves to (1, 2, 1.5), and its
        // local scale becomes 0.5.
        b.SetParent(a);

        Near(new Vector3(1, 2, 3), b.Position);
        Near(Vector3.One, b.LossyScale);
        Near(new Vector3(1, 2, 3), a.TransformPoint(b.LocalPosition));
    }

    [Fact]
    public void NegativeScaleMirrorsChildren()
    {
        var world = new TestWorld();
        Node root = world.Scene.Create("root");
        root.LocalScale = new Vector3(-1, 1, 1);
        Node child = world.Scene.Create("child", root);
        child.LocalPosition = new Vector3(2, 1, 0);
        Near(new Vector3(-2, 1, 0), child.Position);
    }

    [Fact]
    public void FindByNameSeesActiveNodesOnly()
    {
        var world = new TestWorld();
        Node parent = world.Scene.Create("Panel");
        world.Scene.Create("Button", parent);
        Assert.NotNull(world.Scene.Find("Button"));
        // The button's own flag isn't touched; its inactive parent is enough to hide it from
        // Scene.Find. Node.Find called on the parent still reaches it.
        parent.SetActive(false);
        Assert.Null(world.Scene.Find("Button"));
        Assert.NotNull(parent.Find("Button"));
    }

    [Fact]
    public void RenamedNodesAreFoundByTheirNewName()
    {
        var world = new TestWorld();
        Node n = world.Scene.Create("Monstr");
        n.Name = "Monstr7";
        Assert.Null(world.Scene.Find("Monstr"));
        Assert.Same(n, world.Scene.Find("Monstr7"));
    }

    [Fact]
    public void RemovalTakesEffectAtTheEndOfTheFrame()
    {
        var world = new TestWorld();
        Node n = world.Scene.Create("doomed");
        n.Remove();
        Assert.True(n.Exists());
        world.Frames();
        Assert.False(n.Exists());
        Assert.Null(world.Scene.Find("doomed"));
        Node? none = null;
        // Exists can be called on null only because it is an extension method; an instance method
        // would throw here.
        Assert.False(none.Exists());
    }
}
