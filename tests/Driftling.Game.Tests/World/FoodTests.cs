/*
 * Checks the life of grass and meat in a FoodWorld: who may see and send their flags, how they
 * fade out, and when they are removed. A typical test creates food, runs a frame, optionally goes
 * online, then changes a flag or scale and runs on. Outcomes are read from the food itself, the
 * static count Respaun.num_trav, the zone's log of entries and exits, and the calls recorded by
 * the room.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Online;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>Food: who decides on it, how it mirrors and how grass goes.</summary>
public sealed class FoodTests
{
    /// <summary>
    /// Offline, the peer decides for itself and sees its flags; online, the master does, and
    /// another peer reads false from all four getters even after setting them.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void Only_the_deciding_peer_sees_the_food_flags(bool online, bool master, bool seen)
    {
        var world = new FoodWorld();
        Trava grass = world.Grass(Vector3.Zero);
        Myaso meat = world.Meat(new Vector3(1, 0, 0));
        world.Frames(1);
        if (online)
        {
            world.GoOnline(master);
        }

        grass.SetTravaUse(true);
        grass.SetTravaDelete(true);
        meat.SetMyasoUse(true);
        meat.SetMyasoDelete(true);

        Assert.Equal([seen, seen, seen, seen], new[] { grass.GetUse(), grass.GetDelete(), meat.GetUse(), meat.GetDelete() });
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Networked_food_mirrors_its_flags_from_the_master_only(bool master, int callsEach)
    {
        var world = new FoodWorld();
        Trava grass = world.Grass(Vector3.Zero);
        grass.Node.AddComponent<TravaNetwork>();
        Myaso meat = world.Meat(new Vector3(1, 0, 0));
        meat.Node.AddComponent<MyasoNet>();
        world.Frames(1);
        RecordingRoom room = world.GoOnline(master);

        grass.SetUse(true);
        grass.SetDelete(true);
        meat.SetUse(true);
        meat.SetDelete(true);
        // Eight seconds outlast the seven-second removal of eaten grass, and the 480 frames would
        // also reveal a flag that is sent again and again.
        world.Frames(60 * 8);

        foreach (string call in new[] { "SetTravaUse", "SetTravaDelete", "SetMyasoUse", "SetMyasoDelete" })
        {
            Assert.Equal(callsEach, room.Calls.Count(c => c.Method == call));
        }
        // Online grass is recycled by its network side, never removed by the offline timer.
        Assert.True(grass.Node.Exists());
    }

    [Fact]
    public void Removed_grass_fades_and_leaves_every_zone_with_the_items_that_belong_to_it()
    {
        var world = new FoodWorld();
        Trava grass = world.Grass(Vector3.Zero);
        Trava leaf = world.Grass(new Vector3(0.5f, 0.5f, 0));
        // The null entry stands for an item already gone; removal has to step over it and still
        // reach the leaf.
        grass.trava = [leaf, null];
        world.Frames(3);
        Assert.Equal(2, Respaun.num_trav);
        Assert.Equal(2, world.Log.Entered.Count);

        grass.Destr();
        // The second call must change nothing: the count has to end at 0, not below it.
        grass.Destr();
        world.Frames(1);
        Assert.InRange(grass.r!.color.A, 0.01f, 0.99f);
        Assert.True(world.RunUntil(() => !grass.Node.Exists() && !leaf.Node.Exists(), 2.0));

        Assert.Equal(0, Respaun.num_trav);
        // Both lists are sorted the same way, so the order in which nodes left does not matter,
        // but a missing or doubled exit does.
        Assert.Equal(world.Log.Entered.Order(NodeOrder.Instance), world.Log.Left.Order(NodeOrder.Instance));
    }

    [Fact]
    public void Eaten_grass_goes_seven_seconds_after_the_first_bite_and_is_never_culled_meanwhile()
    {
        var world = new FoodWorld();
        Trava grass = world.Grass(Vector3.Zero);
        world.Frames(1);

        grass.SetUse(true);
        // Far outside the culling reach, so an early delete here would mean that bitten grass is
        // still culled.
        grass.Node.Position = new Vector3(500, 0, 0);
        world.Frames(60 * 6);
        Assert.False(grass.delete);
        // The checks at six and eight seconds bracket the seven-second limit.
        world.Frames(60 * 2);

        Assert.True(grass.delete);
    }

    /// <summary>
    /// With a player of level 25, grass of level 3 is raised to 23 and is edible; with a player of
    /// level 10 it stays 3 and is scenery. Above the player, two levels are still edible (5 and 7),
    /// three are not (5 and 8).
    /// </summary>
    [Theory]
    [InlineData(25, 3, 23, true)]
    [InlineData(10, 3, 3, false)]
    [InlineData(5, 7, 7, true)]
    [InlineData(5, 8, 8, false)]
    public void Grass_takes_its_level_from_the_player_and_stays_as_scenery_when_out_of_reach(int playerLevel, int grassLevel, int level, bool edible)
    {
        var world = new FoodWorld(playerLevel);
        Node parent = world.Scene.Create("Patch");
        Trava grass = world.Grass(Vector3.Zero, grassLevel, levelUp: false);
        grass.Node.SetParent(parent);
        world.Frames(2);

        Assert.Equal(level, grass.level);
        // Edible grass is counted, keeps its body and is detached from its parent; scenery is
        // uncounted, loses its body and stays under the patch.
        Assert.Equal(edible ? 1 : 0, Respaun.num_trav);
        Assert.Equal(edible, grass.Node.GetComponent<Body2D>() is not null);
        Assert.Equal(edible ? null : parent, grass.Node.Parent);
    }

    [Fact]
    public void Grass_out_of_reach_is_culled_and_near_grass_stays()
    {
        var world = new FoodWorld();
        // At this creature scale the culling limit falls between the distances 59 and 61 used
        // below.
        Respaun.monstrRost = 1.5f;
        Trava near = world.Grass(new Vector3(59, 0, 0));
        Trava far = world.Grass(new Vector3(0, -61, 0));
        world.Frames(3);

        Assert.False(near.delete);
        Assert.True(far.delete);
        Assert.True(world.RunUntil(() => !far.Node.Exists(), 2.0));
    }

    [Fact]
    public void Eaten_meat_shrinks_fades_and_removes_itself_out_of_every_zone()
    {
        var world = new FoodWorld();
        Myaso meat = world.Meat(Vector3.Zero);
        // Meat starts fully transparent, so half a second is allowed for it to fade in.
        world.Frames(30);
        Assert.True(meat.r!.color.A > 0.5f);
        Assert.Single(world.Log.Entered);

        // Stands in for the eater: a target scale of zero is what sets off the shrinking, fading
        // and removal.
        meat.sc = Vector3.Zero;
        world.Frames(10);
        Assert.True(meat.Node.LocalScale.X <= Myaso.EatenScale);

        Assert.True(world.RunUntil(() => !meat.Node.Exists(), 2.0));
        Assert.True(meat.delete);
        Assert.Equal(world.Log.Entered, world.Log.Left);
    }

    [Fact]
    public void Networked_meat_is_removed_by_the_masters_buffered_call()
    {
        var world = new FoodWorld();
        Myaso meat = world.Meat(Vector3.Zero);
        meat.Node.AddComponent<MyasoNet>();
        world.Frames(1);
        RecordingRoom room = world.GoOnline(master: true);

        meat.sc = Vector3.Zero;
        Assert.True(world.RunUntil(() => !meat.Node.Exists(), 3.0));

        // The second value records that the call was buffered.
        Assert.Contains(("DeleteMayso", true), room.Calls);
        Assert.Equal([meat.Node], room.Removed);
    }

    /// <summary>Orders nodes by identity, to compare who entered with who left.</summary>
    private sealed class NodeOrder : IComparer<Node>
    {
        public static readonly NodeOrder Instance = new();

        public int Compare(Node? x, Node? y) => (x?.GetHashCode() ?? 0).CompareTo(y?.GetHashCode() ?? 0);
    }
}
