/*
 * Feeds pointer events to buttons, sliders, a dropdown and other controls and checks which
 * handlers run and what UiEvents reports about each press. A UiFixture supplies the runtime and
 * canvas; events are queued through it and handled when Frame runs, so several can fall into one
 * frame. Handlers write to a counter or log, which shows both how often and in what order they
 * ran. Controls are found on screen by CenterOf, in pixels from the bottom left.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Ui;

/// <summary>Pointer presses on controls: clicks, releases away and what lies on top.</summary>
public sealed class UiEventsTests
{
    [Fact]
    public void PressAndReleaseOnOneButtonClick_EvenWithinOneFrame()
    {
        var ui = new UiFixture();
        int clicks = 0;
        Button button = UiKit.Button(ui.Root, "Play", "Играть", new Vector2(120, 40));
        button.onClick.AddListener(() => clicks++);
        ui.Frame();

        // Tap queues the press and the release together, so one frame has to handle both and still
        // give a click.
        ui.Tap(button.Node);
        ui.Frame();
        Assert.Equal(1, clicks);

        ui.Pointer(0, PointerEventKind.Down, ui.CenterOf(button.Node));
        ui.Frame();
        // A press alone must not click; the count rises only once the release is handled in a
        // later frame.
        Assert.Equal(1, clicks);
        ui.Pointer(0, PointerEventKind.Up, ui.CenterOf(button.Node));
        ui.Frame();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ReleasingAwayFromTheButtonDoesNotClick()
    {
        var ui = new UiFixture();
        int clicks = 0;
        Button button = UiKit.Button(ui.Root, "Play", "Play", new Vector2(120, 40));
        button.onClick.AddListener(() => clicks++);
        ui.Frame();

        // The press, the move and the release share one frame, so the click has to be decided by
        // where the release happens, not by the press alone.
        ui.Pointer(0, PointerEventKind.Down, ui.CenterOf(button.Node));
        ui.Pointer(0, PointerEventKind.Move, new Vector2(20, 20));
        ui.Pointer(0, PointerEventKind.Up, new Vector2(20, 20));
        ui.Frame();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheTopmostControlTakesThePressAndTheGameCanTellItWasOnUi()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        Button below = UiKit.Button(ui.Root, "Below", "Below", new Vector2(200, 60));
        // Added after Below under the same parent and overlapping its middle, so it lies on top
        // there.
        Button above = UiKit.Button(ui.Root, "Above", "Above", new Vector2(80, 40));
        below.onClick.AddListener(() => log.Add("below"));
        above.onClick.AddListener(() => log.Add("above"));
        ui.Frame();

        ui.Pointer(0, PointerEventKind.Down, ui.CenterOf(above.Node));
        ui.Frame();
        Assert.True(ui.Events.PressStartedOnUi(0));
        ui.Pointer(0, PointerEventKind.Up, ui.CenterOf(above.Node));
        ui.Frame();

        Assert.Equal(["above"], log);
        Assert.False(ui.Events.IsOverUi(new Vector2(10, 10)));
        // The point is 120 pixels right of the centre, while Below reaches 100 canvas units that
        // way. It is inside only if a unit is more than 1.2 pixels, so this check depends on the
        // canvas scale.
        Assert.True(ui.Events.IsOverUi(ui.CenterOf(below.Node) + new Vector2(120, 0)));
    }

    [Fact]
    public void A_kept_card_over_the_scene_takes_the_press_and_the_game_below_sees_it_even_when_the_card_closes_on_it()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        Button below = UiKit.Button(ui.Root, "Below", "Below", new Vector2(200, 60));
        below.onClick.AddListener(() => log.Add("below"));
        // Made in the scene and then kept, as a card that outlives its scene is.
        Canvas cardCanvas = UiKit.Canvas(ui.Scene, "Cards");
        // Puts the card's canvas above the scene's own, so the card covers the button below.
        cardCanvas.sortOrder = 10;
        ui.Runtime.KeepAcrossScenes(cardCanvas.Node);
        Button card = UiKit.Button(cardCanvas.Node, "Card", "Card", new Vector2(1280, 720));
        card.onClick.AddListener(() => log.Add("card"));
        ui.Frame();
        // The centre of the lower button, which the card also covers: one point serves to test
        // both before and after the card closes.
        Vector2 point = ui.CenterOf(below.Node);

        Assert.True(ui.Events.IsOverUi(point));
        Assert.True(ui.Events.IsOverControl(point));
        ui.Pointer(0, PointerEventKind.Down, point);
        ui.Frame();
        Assert.True(ui.Events.PressStartedOnUi(0));
        // The card was kept across scenes, so its press counts as taken by another scene even
        // though the scene's own UiEvents is asked.
        Assert.True(ui.Events.PressTakenByOtherScene(0));
        ui.Pointer(0, PointerEventKind.Up, point);
        ui.Frame();
        Assert.True(ui.Events.ReleasedFromUi(0));
        Assert.Equal(["card"], log);

        // A click within one frame that closes the card is still the card's, though the card is gone when the game looks.
        card.onClick.AddListener(() => card.Node.SetActive(false));
        // Press, click and closing all happen in this one frame. The answers below must come from
        // what was recorded during the frame, since the card is no longer active to be hit.
        ui.Tap(card.Node);
        ui.Frame();
        Assert.Equal(["card", "card"], log);
        Assert.True(ui.Events.ReleasedFromUi(0));
        Assert.True(ui.Events.PressTakenByOtherScene(0));

        // With the card put away the scene's own button answers, and plain water is no control.
        ui.Frame();
        // The frame just run had no pointer events, so the previous press no longer counts.
        Assert.False(ui.Events.PressTakenByOtherScene(0));
        Assert.True(ui.Events.IsOverControl(point));
        Assert.False(ui.Events.IsOverControl(new Vector2(10, 10)));
        ui.Tap(below.Node);
        ui.Frame();
        Assert.Equal(["card", "card", "below"], log);
    }

    [Fact]
    public void TwoFingersMoveTwoSlidersAtOnce()
    {
        var ui = new UiFixture();
        Slider left = UiKit.Slider(ui.Root, "Left", new Vector2(200, 30));
        Slider right = UiKit.Slider(ui.Root, "Right", new Vector2(200, 30), 0, 10);
        right.wholeNumbers = true;
        // Centres 400 units apart keep the two 200-unit sliders from overlapping, so each finger
        // reaches its own.
        left.Node.Rect().AnchoredPosition = new Vector2(-200, 0);
        right.Node.Rect().AnchoredPosition = new Vector2(200, 0);
        ui.Frame();
        Vector2 a = ui.CenterOf(left.Node);
        Vector2 b = ui.CenterOf(right.Node);
        float scale = ui.Canvas.ScaleFactor;

        ui.Pointer(1, PointerEventKind.Down, a);
        ui.Pointer(2, PointerEventKind.Down, b);
        // Moving 500 pixels to the right goes past the slider's end, so the value must stop at its
        // maximum of 1.
        ui.Pointer(1, PointerEventKind.Move, a + new Vector2(500, 0));
        // Pointer positions are pixels, so the 34 canvas units are multiplied by the scale. On a
        // track of the full 200 units that is 1.7 steps of 10, taking the middle value 5 to 3.3,
        // which wholeNumbers rounds to 3.
        ui.Pointer(2, PointerEventKind.Move, b - new Vector2(34f * scale, 0));
        ui.Frame();

        Assert.Equal(1f, left.Value, 0.001f);
        Assert.Equal(3f, right.Value);
        ui.Pointer(1, PointerEventKind.Up, a);
        ui.Pointer(2, PointerEventKind.Up, b);
        ui.Frame();
        Assert.False(ui.Events.PressStartedOnUi(1));
    }

    [Fact]
    public void SettingValuesFromCodeCallsTheHandlers()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        Slider slider = UiKit.Slider(ui.Root, "Volume", new Vector2(200, 30));
        Toggle toggle = UiKit.Toggle(ui.Root, "Sound", "Звук", new Vector2(200, 30), isOn: false);
        Dropdown dropdown = UiKit.Dropdown(ui.Root, "Quality", ["Low", "High"], new Vector2(200, 30));
        InputField field = UiKit.InputField(ui.Root, "Name", "Имя", new Vector2(200, 30));
        slider.onValueChanged.AddListener(v => log.Add($"slider {v}"));
        toggle.onValueChanged.AddListener(v => log.Add($"toggle {v}"));
        dropdown.onValueChanged.AddListener(v => log.Add($"dropdown {v}"));
        field.onValueChanged.AddListener(v => log.Add($"field {v}"));

        slider.Value = 0.5f;
        toggle.IsOn = true;
        dropdown.Value = 1;
        field.Text = "Дрифтлинг";
        // The two calls without notice change the values but must add nothing to the log.
        slider.SetValueWithoutNotify(0.25f);
        toggle.SetIsOnWithoutNotify(false);
        // The slider already holds 0.25, so setting it again is no change and must not call the
        // handler.
        slider.Value = 0.25f;

        Assert.Equal(["slider 0.5", "toggle True", "dropdown 1", "field Дрифтлинг"], log);
        Assert.Equal("High", dropdown.captionText!.Text);
    }

    [Fact]
    public void ADropdownOpensAListAndAChoiceClosesIt()
    {
        var ui = new UiFixture();
        Dropdown dropdown = UiKit.Dropdown(ui.Root, "Controls", ["Палец", "Джойстик", "Наклон"], new Vector2(200, 30));
        ui.Frame();

        ui.Tap(dropdown.Node);
        // The list is opened by handling the tap, so a frame must run before OpenList can be
        // searched.
        ui.Frame();
        Assert.True(dropdown.IsExpanded);
        // Item names carry a zero-based index, so the third option is item 2 and choosing it sets
        // Value to 2.
        Node item = dropdown.OpenList!.FindDeep("Item 2: Наклон")!;
        ui.Tap(item);
        ui.Frame();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Наклон", dropdown.captionText!.Text);
    }
}
