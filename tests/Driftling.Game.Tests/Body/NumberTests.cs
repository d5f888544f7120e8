/*
 * Checks the row that Number.SetA works out from the height of a control point's handle. Rig hangs
 * one handle under a squashed group on a plain creature, and the tests move the handle or the
 * creature and call SetA again. The row must ignore the creature's own turn, scale and place, and
 * stay bounded for extreme input.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Tests.Body;

/// <summary>A control point's row depends on its handle's height on the creature only, and is always a usable number.</summary>
public sealed class NumberTests
{
    private static (Node Root, Node Handle, Number Point) Rig(int number, float handleY)
    {
        var world = new BodyWorld(plain: true);
        Node group = world.Scene.Create("Skelet", world.Root);
        // The group's scale counts towards the height: a handle at 2.5 stands at 2.5 x 0.52 = 1.3
        // on the creature. Dividing 0.1 by 0.52, as the last row case does, therefore raises it by
        // exactly 0.1.
        group.LocalScale = new Vector3(1f, 0.52f, 1f);
        Node handle = world.Scene.Create("Sphere" + number, group);
        handle.LocalPosition = new Vector3(0f, handleY, 0f);
        // Points are numbered from 1, while BaseRows is indexed from 0.
        var point = new Number { number = number, a00 = BodyWorld.BaseRows[number - 1] };
        handle.AddComponent(point);
        return (world.Root, handle, point);
    }

    [Theory]
    [InlineData(1, 2.5f, -4)]
    [InlineData(2, 1.5f, 7)]
    [InlineData(5, -1.5f, 52)]
    [InlineData(6, -2.5f, 64)]
    [InlineData(1, 2.5f + 0.1f / 0.52f, -12)]
    public void RowFollowsTheHandlesHeight(int number, float handleY, int expected)
    {
        (_, _, Number point) = Rig(number, handleY);
        point.SetA();
        Assert.Equal(expected, point.a);
    }

    [Theory]
    [InlineData(9.87f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void RowIsTheSameHoweverTheCreatureIsTurnedOrScaled(float degrees)
    {
        (Node root, _, Number point) = Rig(2, 1.9f);
        point.SetA();
        int upright = point.a;

        root.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        root.LocalScale = new Vector3(0.8f);
        root.Position = new Vector3(30f, -7f, 0f);
        point.SetA();

        Assert.Equal(upright, point.a);
    }

    [Theory]
    [InlineData(1e6f)]
    [InlineData(-1e6f)]
    [InlineData(1e30f)]
    public void AWildHeightStillGivesABoundedRow(float handleY)
    {
        (_, _, Number point) = Rig(1, handleY);
        point.SetA();
        Assert.InRange(point.a, BodyLines.FirstRow - 61, BodyLines.LastRow + 61);
    }

    [Fact]
    public void AFlatCreatureKeepsItsRow()
    {
        (Node root, _, Number point) = Rig(3, 0.5f);
        point.SetA();
        int before = point.a;
        // With no height left the creature's transform cannot be inverted along Y, so the earlier
        // row must survive.
        root.LocalScale = new Vector3(1f, 0f, 1f);
        point.SetA();
        Assert.Equal(before, point.a);
        Assert.True(float.IsFinite(point.q));
    }
}
