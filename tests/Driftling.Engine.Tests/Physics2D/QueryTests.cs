/*
 * Scenes of a few colliders are queried through Physics2DWorld with overlap circles and rays, and
 * distances are chosen so that a wrong shape, layer or stale position changes the answer. Only the
 * moved-node test runs a frame first; the others query colliders that have not been stepped yet.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Physics2D;

/// <summary>2D queries: what they see within a frame and by layer.</summary>
[Collection(PhysicsScene.Collection)]
public sealed class QueryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_query_sees_a_node_moved_earlier_in_the_same_frame(bool withBody)
    {
        var physics = new PhysicsScene();
        Node grass = physics.Ball("grass", Vector2.Zero, 0.5f, body: withBody);
        physics.Frames();

        grass.Position = new Vector3(20f, 5f, 0f);

        // The frame above settled the ball at the origin, so a hit here would mean the query used
        // the old place.
        Assert.Null(physics.World.OverlapCircle(Vector2.Zero, 1f));
        // The centres are 1 apart and the radii add up to 1.1, so the circle just reaches the ball
        // at its new place.
        Assert.Same(grass.GetComponent<CircleCollider2D>(), physics.World.OverlapCircle(new Vector2(21f, 5f), 0.6f));
    }

    [Fact]
    public void Overlap_all_fills_the_buffer_with_colliders_on_the_masks_layers_only()
    {
        var physics = new PhysicsScene();
        physics.Ball("a", new Vector2(0f, 0f), 0.5f, layer: 3);
        physics.Ball("b", new Vector2(1f, 0f), 0.5f, body: false, trigger: true, layer: 3);
        physics.Ball("c", new Vector2(-1f, 0f), 0.5f, layer: 3);
        physics.Ball("other layer", new Vector2(0f, 1f), 0.5f, layer: 4);
        physics.Ball("too far", new Vector2(5f, 0f), 0.5f, layer: 3);
        var buffer = new Collider2D[8];

        int count = physics.World.OverlapCircleAll(Vector2.Zero, 1f, 1 << 3, buffer);

        // The names are sorted first, so the test does not depend on the order in which the
        // colliders are found.
        Assert.Equal(["a", "b", "c"], buffer.Take(count).Select(c => c.Name).Order());
        // Three colliders match, but the count is capped at the buffer's length.
        Assert.Equal(2, physics.World.OverlapCircleAll(Vector2.Zero, 1f, 1 << 3, new Collider2D[2]));
        Assert.Equal(4, physics.World.OverlapCircleAll(Vector2.Zero, 1f, Physics2DWorld.AllLayers, buffer));
    }

    [Fact]
    public void A_box_is_found_by_its_corners_not_its_bounds()
    {
        var physics = new PhysicsScene();
        Node plank = physics.Scene.Create("plank");
        plank.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        plank.EulerAngles = new Vector3(0f, 0f, 45f);

        // Both points lie about 1.7 from the centre and inside the plank's axis-aligned bounds,
        // which reach about 1.77. The first is along the plank, within its half length of 2; the
        // second is across it, far beyond the half width of 0.5.
        Assert.NotNull(physics.World.OverlapCircle(new Vector2(1.2f, 1.2f), 0.1f));
        Assert.Null(physics.World.OverlapCircle(new Vector2(1.2f, -1.2f), 0.1f));
    }

    [Fact]
    public void A_ray_reports_the_nearest_collider_on_its_layers()
    {
        var physics = new PhysicsScene();
        physics.Ball("hidden", new Vector2(2f, 0f), 0.5f, body: false, layer: 7);
        physics.Ball("near", new Vector2(5f, 0f), 0.5f, body: false);
        physics.Ball("far", new Vector2(9f, 0f), 0.5f, body: false);

        Assert.True(physics.World.Raycast(Vector2.Zero, Vector2.UnitX, 20f, ~(1 << 7), out RayHit2D hit));

        Assert.Equal("near", hit.Collider.Name);
        // The ball's centre is at 5 and its radius is 0.5, so the ray enters at 4.5; the ray of
        // length 4 below stops short of it.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.False(physics.World.Raycast(Vector2.Zero, Vector2.UnitX, 4f, ~(1 << 7), out _));
    }
}
