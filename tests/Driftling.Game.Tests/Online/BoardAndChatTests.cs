/*
 * Tests the score board's ranking and number format, the chat's line limit and the button that
 * hides the chat. xUnit makes a new instance of the class for each test, so the constructor gives
 * each one its own runtime with an empty scene. The tests put nodes and components into that
 * scene, call the components directly and read the resulting texts and positions.
 */
using Driftling.Engine;
using Driftling.Game.Online;
using Driftling.Game.Play;

namespace Driftling.Game.Tests.Online;

/// <summary>The room's score board and chat.</summary>
public sealed class BoardAndChatTests
{
    private readonly Runtime runtime;

    public BoardAndChatTests()
    {
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Test", static _ => { });
        runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes });
        runtime.LoadSceneNow(0);
    }

    private Scene Scene => runtime.Scene;

    /// <summary>
    /// The best score drives the ranking and the current one is only shown beside it. The component
    /// sits on a scene node, so removing that node makes the creature a departed one.
    /// </summary>
    private Specifications Creature(string name, float best, float now, bool local = false)
    {
        Specifications spec = Scene.Create(name).AddComponent<Specifications>();
        spec.nameNet = name;
        spec.maxDnk = best;
        spec.dnk = now;
        spec.isLocalPlayer = local;
        return spec;
    }

    [Fact]
    public void The_board_ranks_by_best_dna_keeps_ties_in_order_and_drops_the_departed()
    {
        var rating = new Rating();
        Specifications gone = Creature("Gone", 99f, 0f);
        rating.mobs.AddRange([Creature("Ann", 5f, 1f), Creature("Bo", 20f, 2f), gone, Creature("Cy", 5f, 3f), Creature("Me", 14.5f, 7.5f, local: true)]);
        // Removed while still listed, with the highest best score: if Sort kept it, it would take
        // first place and push the local player to third.
        gone.Node.RemoveNow();

        rating.Sort();

        Assert.Equal(["Bo", "Me", "Ann", "Cy"], rating.mobs.Select(static s => s.nameNet));
        // The local player's own line: second place, then 14.5 shown as 14 and 7.5 as 8, since
        // halves go to the even number.
        Assert.Equal(("2.Me", "14", "8"), (rating.nameStr, rating.str, rating.str2));
    }

    /// <summary>
    /// A small negative value must read "0", without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(14.5f, "14")]
    [InlineData(15.5f, "16")]
    [InlineData(-0.4f, "0")]
    [InlineData(7.49f, "7")]
    public void Board_numbers_round_halves_to_even(float value, string shown) => Assert.Equal(shown, Rating.NumberText(value));

    [Fact]
    public void The_chat_keeps_the_last_fifteen_lines()
    {
        UiText shown = Scene.Create(RoomObjects.ChatText).AddComponent<UiText>();
        Scene.Create("Chat").AddComponent<RoomChat>();
        for (int i = 1; i <= 16; i++)
        {
            RoomChat.AddMessage("line " + i);
        }
        string[] lines = shown.Text.Split('\n');
        Assert.Equal(RoomChat.KeptLines, lines.Length);
        Assert.Equal(("line 2", "line 16"), (lines[0], lines[^1]));
    }

    [Fact]
    public void The_chat_toggle_slides_the_panel_between_its_places_and_says_what_it_will_do()
    {
        Node panel = Scene.Create("Panel");
        Node shown = Scene.Create("On");
        Node hidden = Scene.Create("Off");
        hidden.LocalPosition = new System.Numerics.Vector3(900, 0, 0);
        UiText label = Scene.Create("Label").AddComponent<UiText>();
        var view = new ChatView { tr = panel, trOn = shown, trOff = hidden, t = label };
        Scene.Create("Toggle").AddComponent(view);

        // The first call hides the panel. The label names the next action, so it then offers to
        // show the chat.
        view.Chat();
        Assert.Equal((hidden.LocalPosition, true, "Показать чат"), (panel.LocalPosition, view.off, label.Text));
        // The language changes between the two calls, so the second label proves that the setting
        // is read at the time of the call.
        runtime.Store.SetInt(Driftling.Game.Common.StoredKeys.Localization, 1);
        view.Chat();
        Assert.Equal((shown.LocalPosition, false, "Hide Chat"), (panel.LocalPosition, view.off, label.Text));
    }
}
