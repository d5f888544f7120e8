using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>A part is paid for when it lands; one the balance no longer covers waits, short of DNA, and is bought once the balance covers it.</summary>
public sealed class PurchaseTests
{
    private const int Slot = 5;
    private const int Jaw = 2;
    private static readonly Vector3 Flank = new(0.9f, 0.2f, 0f);
    private static readonly Vector3 OffBody = new(3f, 0.2f, 0f);

    [Fact]
    public void A_part_the_balance_no_longer_covers_waits_and_is_bought_when_it_is_covered()
    {
        var store = new KeyValueStore();
        store.SetFloat(StoredKeys.Dna(Slot), 20f);
        var world = new EditorWorld(Slot, store);
        world.Open();
        var hands = new EditorHands(world);
        Cube tail = world.Parts.Single(p => p.id == 2);

        // Taken while the balance covers it, the jaw waits off the body while the balance is spent on the tail.
        Cube jaw = hands.Take(Jaw, OffBody);
        Assert.True(jaw.good && !jaw.byuing, $"landed {jaw.razmesh} bought {jaw.byuing} attached {jaw.telo} at {jaw.Node.LocalPosition} dnk {Spauwn.dnk}");
        hands.Upgrade(tail);
        Assert.Equal(10f, Spauwn.dnk);
        hands.MoveTo(jaw, Flank);
        world.Seconds(0.5f);

        Assert.False(jaw.byuing);
        Assert.True(jaw.nodnk, $"landed {jaw.razmesh} good {jaw.good} attached {jaw.telo} red {jaw.red} at {jaw.Node.LocalPosition}");
        Assert.Equal(10f, Spauwn.dnk);

        hands.Delete(tail);
        world.Frames(3);
        Assert.True(jaw.byuing);
        Assert.Equal(10f + 12f + 10f - 12f, Spauwn.dnk);
    }

    [Fact]
    public void A_landed_part_is_bought_once_and_shows_its_refund_on_the_delete_button()
    {
        var store = new KeyValueStore();
        store.SetFloat(StoredKeys.Dna(Slot), 40f);
        var world = new EditorWorld(Slot, store);
        world.Open();
        var hands = new EditorHands(world);

        Cube jaw = hands.Take(Jaw, Flank);
        world.Seconds(0.5f);
        Assert.True(jaw.byuing && jaw.telo, $"bought {jaw.byuing}, attached {jaw.telo}");
        Assert.Equal(28f, Spauwn.dnk);
        hands.Upgrade(jaw);
        hands.Upgrade(jaw);
        hands.Upgrade(jaw);
        Assert.Equal(3, jaw.level);
        Assert.Equal(8f, Spauwn.dnk);
        Assert.Equal("Delete (+32)", world.Scene.Find(EditorLabels.DeleteText)!.GetComponent<UiText>()!.Text);
    }
}
