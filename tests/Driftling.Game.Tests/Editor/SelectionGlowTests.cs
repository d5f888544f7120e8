/*
 * Drives one editor session through selecting, repainting, releasing and reddening a jaw, and
 * reads the glow from the materials after each step. Selection is the static MouseButton.obj: the
 * test writes it and then runs frames so that the editor reacts. Glowing turns a part into one yes
 * or no over its colour slots.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>The selected part glows, with its twin, in whatever colour it is painted; a part at rest or in the warning red does not.</summary>
public sealed class SelectionGlowTests
{
    private const int Slot = 3;
    private const int Jaw = 2;

    [Fact]
    public void The_selected_part_and_its_twin_glow_and_stop_when_another_is_chosen_or_it_turns_red()
    {
        var store = new KeyValueStore();
        store.SetFloat(StoredKeys.Dna(Slot), 200f);
        var world = new EditorWorld(Slot, store);
        world.Open();
        var hands = new EditorHands(world);
        Cube jaw = hands.Take(Jaw, new Vector3(0.9f, 0.3f, 0f));
        world.Seconds(1f);
        Assert.NotNull(jaw.Twin);

        MouseButton.obj = jaw.Node;
        world.Frames(2);
        Assert.True(Glowing(jaw) && Glowing(jaw.Twin!), "the selected jaw and its twin glow");

        // A new colour on the selected part keeps the glow.
        hands.Select(jaw);
        hands.Card.SmenaMater(5, 1);
        world.Frames(1);
        Assert.True(Glowing(jaw) && Glowing(jaw.Twin!), "the repainted jaw still glows");

        MouseButton.obj = world.Creature;
        world.Frames(2);
        Assert.False(Glowing(jaw) || Glowing(jaw.Twin!), "a jaw at rest does not glow");

        // The jaw is selected again, but no frame runs before the check, so the result comes from
        // the Svet call itself.
        MouseButton.obj = jaw.Node;
        jaw.Svet(EditorLayers.Selected, br: true);
        Assert.False(Glowing(jaw), "a jaw in the warning red does not glow");
        Assert.Equal(0, world.NewErrors);
    }

    /// <summary>
    /// One renderer with a W above zero is enough for true, so a false result means that no slot
    /// glows. Slots count from 1, and nodes without a renderer or material are passed over.
    /// </summary>
    private static bool Glowing(Cube part) =>
        Enumerable.Range(1, Cube.ColourSlots).SelectMany(part.Slot).Select(n => PartRenderers.Of(n)).OfType<Component>()
            .Select(PartRenderers.GetMaterial).Any(m => m is not null && m.GetVector(ChastiTela.GlowSlot).W > 0f);
}
