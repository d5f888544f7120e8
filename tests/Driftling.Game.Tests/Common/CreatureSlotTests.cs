/*
 * Pins how the chosen slot moves through two store keys, Planet for the current slot and
 * LastPlanet for the one to come back to. A table of stories is replayed by Apply, which turns
 * each step's text into a CreatureSlot call, and the keys are compared at the end, with null
 * meaning that a key is absent. The other tests check when a slot counts as holding a creature and
 * which scene each slot plays in.
 */
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Tests.Common;

/// <summary>Which creature slot the menu and the map choose.</summary>
public sealed class CreatureSlotTests
{
    /// <summary>Steps: "planet N" (a planet chosen on the map), "single", "multi" and "runner" (the menu's entries).</summary>
    public static TheoryData<string, string[], int?, int?, bool> Sequences => new()
    {
        { "fresh, single play", ["single"], null, null, false },
        { "fresh, multiplayer", ["multi"], CreatureSlot.Online, null, false },
        { "fresh, multiplayer then single", ["multi", "single"], 0, null, false },
        { "planet, runner, then multiplayer", ["planet 17", "runner", "multi"], CreatureSlot.Online, 17, false },
        { "two passes, then single", ["planet 17", "runner", "multi", "single"], 17, null, true },
        { "multiplayer twice", ["planet 17", "multi", "multi"], CreatureSlot.Online, 17, false },
        { "the typical road", ["planet 17", "multi", "single"], 17, null, true },
        { "slot 0 is not remembered", ["planet 0", "runner"], CreatureSlot.Runner, null, false },
        { "single play with no special slot", ["planet 17", "single"], 17, null, true },
        { "a planet viewed after the round trip", ["planet 17", "multi", "single", "planet 23"], 23, null, true },
    };

    /// <summary>
    /// The method name says what is compared; the story text only labels a failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Menu_and_map_steps_leave_the_slot_keys_as_expected(string story, string[] steps, int? planet, int? lastPlanet, bool offersLastGame)
    {
        var store = new KeyValueStore();
        foreach (string step in steps)
        {
            Apply(store, step);
        }

        // Compared as nullable integers, so a missing key matches only null and never a stored 0.
        Assert.True(Stored(store, StoredKeys.Planet) == planet, $"{story}: Planet");
        Assert.True(Stored(store, StoredKeys.LastPlanet) == lastPlanet, $"{story}: LastPlanet");
        Assert.Equal(offersLastGame, CreatureSlot.OffersLastGame(store));
    }

    [Fact]
    public void A_viewed_planet_with_no_creature_plays_its_empty_slot()
    {
        var store = new KeyValueStore();
        CreatureSlot.SelectPlanet(store, 23);

        // The offer depends on the chosen planet and not on a creature being there, so an empty
        // slot can still be entered.
        Assert.True(CreatureSlot.OffersLastGame(store));
        Assert.False(CreatureSlot.HoldsCreature(store, 23));
        Assert.Equal(SceneIndex.Planet, CreatureSlot.PlayScene(CreatureSlot.Current(store)));
    }

    /// <summary>
    /// The key has to match the slot in full: a length under 170 or -17 must not count for 17. A
    /// stored length of zero means the same as no creature.
    /// </summary>
    [Theory]
    [InlineData(17, "DlinaS.17", 2.5f, true)]
    [InlineData(CreatureSlot.Online, "DlinaS.-2", 1f, true)]
    [InlineData(17, "DlinaS.17", 0f, false)]
    [InlineData(17, "DlinaS.170", 2.5f, false)]
    [InlineData(17, "DlinaS.-17", 2.5f, false)]
    public void A_slot_holds_a_creature_when_its_body_length_is_not_zero(int slot, string key, float length, bool holds)
    {
        var store = new KeyValueStore();
        store.SetFloat(key, length);
        Assert.Equal(holds, CreatureSlot.HoldsCreature(store, slot));
    }

    [Fact]
    public void A_body_length_of_the_wrong_type_holds_no_creature()
    {
        var store = new KeyValueStore();
        // The text "2.5" looks like a usable length, but a value stored as a string must not be
        // read as a number.
        store.SetString(StoredKeys.BodyLength(5), "2.5");
        Assert.False(CreatureSlot.HoldsCreature(store, 5));
    }

    [Theory]
    [InlineData(17, SceneIndex.Planet)]
    [InlineData(0, SceneIndex.Planet)]
    [InlineData(CreatureSlot.Online, SceneIndex.Room)]
    [InlineData(CreatureSlot.Runner, SceneIndex.Runner)]
    [InlineData(-1, SceneIndex.Runner)]
    public void Each_slot_plays_in_its_scene(int slot, int scene) => Assert.Equal(scene, CreatureSlot.PlayScene(slot));

    /// <summary>
    /// Splits on a space and matches the exact number of words, so "planet" without an id falls
    /// through to the exception. A mistyped step therefore fails its test instead of being passed
    /// over.
    /// </summary>
    private static void Apply(KeyValueStore store, string step)
    {
        switch (step.Split(' '))
        {
            case ["planet", string id]:
                CreatureSlot.SelectPlanet(store, int.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case ["single"]:
                CreatureSlot.Restore(store);
                break;
            case ["multi"]:
                CreatureSlot.Leave(store, CreatureSlot.Online);
                break;
            case ["runner"]:
                CreatureSlot.Leave(store, CreatureSlot.Runner);
                break;
            default:
                throw new ArgumentException($"unknown step {step}");
        }
    }

    /// <summary>
    /// Asks for the key first, which keeps "never stored" apart from a stored slot 0; the stories
    /// rely on that difference.
    /// </summary>
    private static int? Stored(KeyValueStore store, string key) => store.HasKey(key) ? store.GetInt(key) : null;
}
