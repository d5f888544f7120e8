/*
 * Drives the editor through its components and EditorHands, then checks the gauges, the DNA
 * balance and the stored values. Building an EditorWorld resets the statics, so only a shared
 * store carries anything from one world to the next. A test that needs a certain balance therefore
 * writes it to the store before it builds the world.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>The editor's guards: no save before the stored parts are back, the default parts count on the gauges, and the card's controls act on placed parts only, once.</summary>
public sealed class MendTests
{
    private const int Slot = 6;

    private static float Gauge(EditorWorld world, string name) => world.Scene.Find(name)!.GetComponent<RamVelichina>()!.Shown;

    [Fact]
    public void A_save_before_the_stored_parts_are_back_leaves_the_creature_as_stored()
    {
        var store = new KeyValueStore();
        var first = new EditorWorld(Slot, store);
        first.Open();
        new EditorHands(first).Take(2, new Vector3(0.9f, 0.2f, 0f));
        first.Seconds(0.5f);
        first.Scene.FindComponent<AllObjects>()!.Go();
        first.Seconds(2f);
        // Take was given 2, a position in the shop, while the part is stored under id 3.
        Assert.Equal(1, store.GetInt(StoredKeys.PartCount(3, Slot)));

        var again = new EditorWorld(Slot, store);
        // Two frames are far fewer than the 90 that Open runs, so the save below comes before the
        // restore has finished.
        again.Frames(2);
        Assert.False(Spauwn.Restored);
        again.Scene.FindComponent<AllObjects>()!.Go();
        again.Frames(2);
        Assert.Equal(1, store.GetInt(StoredKeys.PartCount(3, Slot)));
        // The refused save must not leave for the planet either.
        Assert.Equal(SceneIndex.Editor, again.Scene.BuildIndex);
        again.Seconds(1f);
        Assert.Contains(again.Parts, p => p.id == 3);
    }

    [Fact]
    public void The_default_parts_add_their_bonuses_and_deleting_them_takes_the_same_off()
    {
        var world = new EditorWorld(Slot);
        world.Open();
        float baseHp = Spauwn.BaseHp(1);
        // The front eye adds to hit points and the tail to speed, both at level 1.
        Assert.Equal(baseHp + 2f, Gauge(world, Cube.HpGauge));
        Assert.Equal(1f, Gauge(world, Cube.SpeedGauge));

        var hands = new EditorHands(world);
        // Parts builds a new list on each call, so deleting while looping does not disturb the
        // enumeration.
        foreach (Cube part in world.Parts)
        {
            hands.Delete(part);
        }
        world.Frames(2);
        Assert.Equal(baseHp, Gauge(world, Cube.HpGauge));
        Assert.Equal(0f, Gauge(world, Cube.SpeedGauge));
        // The refunds for the default parts, 22 in all, come on top of the starting balance.
        Assert.Equal(Spauwn.StartDna + 10f + 12f, Spauwn.dnk);
    }

    [Fact]
    public void The_card_controls_never_act_on_the_shop_preview()
    {
        var store = new KeyValueStore();
        store.SetFloat(StoredKeys.Dna(Slot), 100f);
        var world = new EditorWorld(Slot, store);
        world.Open();
        var hands = new EditorHands(world);
        hands.Shaper.Button(2);
        world.Frames(2);
        Node preview = world.Scene.FindComponent<Spawn>()!.Node;
        // Confirms that the preview is the current target; otherwise the calls below would prove
        // nothing.
        Assert.Equal(preview, Updt.obj);

        hands.Dialogs.Upd0();
        hands.Dialogs.Upd();
        hands.Dialogs.Delete0();
        hands.Controls.Delete();
        world.Frames(2);

        Assert.Equal(100f, Spauwn.dnk);
        Assert.True(preview.Exists());
        // A dialog that cannot be found counts as closed.
        Assert.False(world.Scene.Find(CubeC.DeleteDialog)?.ActiveSelf ?? false);
    }

    [Fact]
    public void Saving_twice_writes_once_and_a_part_never_rises_past_its_last_level()
    {
        var store = new KeyValueStore();
        store.SetFloat(StoredKeys.Dna(Slot), 100f);
        var world = new EditorWorld(Slot, store);
        world.Open();
        var hands = new EditorHands(world);
        Cube tail = world.Parts.Single(p => p.id == 2);
        for (int i = 0; i < 4; i++)
        {
            hands.Upgrade(tail);
        }
        Assert.Equal(tail.maxLvl, tail.level);
        // Each accepted upgrade costs 10, so a maxLvl of 3 would leave 80; a refused one must cost
        // nothing.
        Assert.Equal(100f - 10f * (tail.maxLvl - 1), Spauwn.dnk);

        AllObjects save = world.Scene.FindComponent<AllObjects>()!;
        save.Go();
        // Changes the balance between the two saves, so a second write would show up in the store
        // as 1.
        Spauwn.dnk = 1f;
        save.Go();
        Assert.Equal(100f - 10f * (tail.maxLvl - 1), store.GetFloat(StoredKeys.Dna(Slot)));
    }
}
