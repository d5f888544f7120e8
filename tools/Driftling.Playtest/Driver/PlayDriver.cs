using System.Diagnostics;
using System.Numerics;
using Driftling.Content.Ads;
using Driftling.Desktop.Graphics;
using Driftling.Desktop.Startup;
using Driftling.Desktop.Window;
using Driftling.Engine;

namespace Driftling.Playtest.Driver;

/// <summary>Plays a running game as a person would: it finds targets by node name, taps and waits, and checks.</summary>
/// <remarks>
/// Waits are counted in frames of a sixtieth of a second of game time, so a headless run repeats exactly.
/// Any error the game logs fails the run.
/// </remarks>
public sealed class PlayDriver(GameSession session, PointerMode pointerMode = PointerMode.Injected)
{
    private const double FrameSeconds = 1.0 / 60;
    private const int FramesPerSecond = 60;

    // How far a channel may round differently between the still picture and drawing, in steps of 1/255.
    private const int RoundingSteps = 3;

    // Pixels on edges that may still come out otherwise than drawn, out of the whole window.
    private const int StrayPixels = 50;

    public Runtime Runtime => session.Runtime;

    public Scene Scene => Runtime.Scene;

    private GameWindow? Window => session.Window as GameWindow;

    /// <summary>Runs after each frame: a second game of the same process takes its frame here.</summary>
    public event Action? FrameDone;

    /// <summary>Runs one frame: in the window when there is one, otherwise headless.</summary>
    public void Frame()
    {
        if (Window is { } window)
        {
            window.RunFrame(Runtime);
        }
        else
        {
            Runtime.RunFrame(FrameSeconds);
        }
        FrameDone?.Invoke();
        ExpectNoErrors();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds; fails after the given seconds of frames.</summary>
    public void WaitUntil(Func<bool> condition, string what, float seconds = 10f)
    {
        int frames = (int)(seconds * FramesPerSecond);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }
            Frame();
        }
        if (!condition())
        {
            throw new PlaytestFailure($"waited {seconds} s for {what}");
        }
    }

    /// <summary>The active node of that name, once it exists.</summary>
    public Node Find(string name)
    {
        Node? found = null;
        WaitUntil(() => (found = Scene.Find(name)) is not null, $"a node named \"{name}\"");
        return found!;
    }

    /// <summary>Runs frames until the scene of a build index plays; fails after the given seconds of frames.</summary>
    public void WaitForScene(int buildIndex, float seconds = 10f) =>
        WaitUntil(() => Scene.BuildIndex == buildIndex, $"scene {buildIndex}", seconds);

    /// <summary>Loads the scene of a build index and runs frames until it is the one playing.</summary>
    public void OpenScene(int buildIndex)
    {
        Runtime.LoadScene(buildIndex);
        WaitForScene(buildIndex);
    }

    /// <summary>Where a node shows on screen, in pixels from the bottom left: a control's centre, or a world point.</summary>
    public Vector2 ScreenPoint(Node node)
    {
        if (node.GetComponent<UiRect>() is { } rect && node.GetComponentInParent<Canvas>() is { } canvas)
        {
            canvas.UpdateLayout();
            RectPixels pixels = canvas.ScreenRectOf(node, rect.Rect);
            return new Vector2(pixels.X + pixels.Width / 2f, pixels.Y + pixels.Height / 2f);
        }
        Camera camera = MainCamera() ?? throw new PlaytestFailure($"no camera shows \"{node.Name}\"");
        Vector3 screen = camera.WorldToScreenPoint(node.Position);
        return new Vector2(screen.X, screen.Y);
    }

    public Camera? MainCamera() => Scene.FindComponents<Camera>().FirstOrDefault(c => c.isMain) ?? Scene.FindComponent<Camera>();

    /// <summary>Taps the centre of the named node, first closing an interstitial card that covers it, as a player would.</summary>
    public void Tap(string name)
    {
        CloseInterstitial();
        TapAt(ScreenPoint(Find(name)));
    }

    /// <summary>Taps the named node until the condition holds, as a player taps again when nothing happened.</summary>
    /// <remarks>On a busy machine a click can land while the window is still catching up; a few tries are allowed.</remarks>
    public void TapUntil(string name, Func<bool> condition, string what, int tries = 3, float secondsEach = 8f)
    {
        for (int attempt = 1; ; attempt++)
        {
            if (Scene.Find(name) is not null)
            {
                Tap(name);
            }
            try
            {
                WaitUntil(condition, what, secondsEach);
                return;
            }
            catch (PlaytestFailure) when (attempt < tries)
            {
                // Not taken yet: tap once more.
            }
        }
    }

    /// <summary>Closes an open interstitial card with Escape and waits until it has gone.</summary>
    public void CloseInterstitial()
    {
        Content.Ads.HouseInterstitialCard? card = Runtime.Kept.FindComponent<Content.Ads.HouseInterstitialCard>();
        if (card is not { IsOpen: true })
        {
            return;
        }
        Runtime.Input.QueueKey(Key.Escape, isDown: true);
        Frame();
        Runtime.Input.QueueKey(Key.Escape, isDown: false);
        WaitUntil(() => !card.IsOpen, "the interstitial card to close", seconds: 2f);
    }

    /// <summary>Taps a screen point (pixels from the bottom left) and lets the frame that sees it run.</summary>
    public void TapAt(Vector2 point)
    {
        var topLeft = new Vector2(point.X, Runtime.Platform.ScreenHeight - point.Y);
        if (pointerMode == PointerMode.XServer && Window is not null)
        {
            ClickThroughXServer(topLeft);
            return;
        }
        Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Move, topLeft);
        Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Down, topLeft);
        Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Up, topLeft);
        Frame();
    }

    /// <summary>A real click from the X server; frames keep running while xdotool sends it.</summary>
    private void ClickThroughXServer(Vector2 topLeft) => XServer(topLeft, "click", "1");

    /// <summary>Presses the pointer at a screen point (pixels from the bottom left) and holds it.</summary>
    public void PointerDown(Vector2 point) => SendPointer(point, PointerEventKind.Down, "mousedown");

    /// <summary>Moves the pointer, pressed or not, to a screen point.</summary>
    public void PointerMove(Vector2 point) => SendPointer(point, PointerEventKind.Move, null);

    /// <summary>Releases the pointer at a screen point.</summary>
    public void PointerUp(Vector2 point) => SendPointer(point, PointerEventKind.Up, "mouseup");

    private void SendPointer(Vector2 point, PointerEventKind kind, string? button)
    {
        var topLeft = new Vector2(point.X, Runtime.Platform.ScreenHeight - point.Y);
        if (pointerMode == PointerMode.XServer && Window is not null)
        {
            if (button is null)
            {
                XServer(topLeft);
            }
            else
            {
                XServer(topLeft, button, "1");
            }
            return;
        }
        Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Move, topLeft);
        if (kind != PointerEventKind.Move)
        {
            Runtime.Input.QueuePointer(Pointer.MouseId, kind, topLeft);
        }
        Frame();
    }

    /// <summary>Moves the X server's pointer onto the window at a point and then sends the given actions.</summary>
    private void XServer(Vector2 topLeft, params string[] actions)
    {
        float scale = Window!.PixelsPerPoint;
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string arg in new[] { "search", "--sync", "--name", "^Driftling$", "mousemove", "--window", "%1", $"{(int)(topLeft.X / scale)}", $"{(int)(topLeft.Y / scale)}" }.Concat(actions))
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start) ?? throw new PlaytestFailure("xdotool did not start");
        for (int i = 0; i < 5 * FramesPerSecond && !process.HasExited; i++)
        {
            Frame();
        }
        if (!process.HasExited || process.ExitCode != 0)
        {
            throw new PlaytestFailure($"xdotool could not send {string.Join(' ', actions)}: {process.StandardError.ReadToEnd().Trim()}");
        }
        // Let the window's events arrive and be handled.
        Frames(3);
    }

    /// <summary>Saves what the window shows now as a PNG; headless sessions have nothing to show.</summary>
    public void Screenshot(string path)
    {
        if (Window is { } window)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            window.RenderScreenshot(Runtime, path);
            ExpectNoErrors();
        }
    }

    /// <summary>Draws the frame as it stands until the meshes that stand still come from their picture, then once without it: the two must match.</summary>
    /// <remarks>
    /// The rasteriser fills the picture and the window through separately compiled code, whose rounding may differ by one
    /// step of a channel, and edge smoothing may add such steps together, or now and then tip a pixel on an edge the other
    /// way; a picture that is stale, misplaced by a pixel or at the wrong depth differs over thousands of pixels.
    /// </remarks>
    public void ExpectStillPictureTrue(string where)
    {
        if (Window is not { } window)
        {
            return;
        }
        GlRenderer renderer = window.Renderer;
        for (int i = 0; i < StillDraws.StillFrames + StillDraws.SettleFrames + 2; i++)
        {
            renderer.RenderFrame(Runtime);
        }
        int held = renderer.LastHeldDraws;
        uint[] fromPicture = renderer.ReadWindow().Pixels;
        renderer.HoldsStill = false;
        renderer.RenderFrame(Runtime);
        uint[] drawn = renderer.ReadWindow().Pixels;
        renderer.HoldsStill = true;
        int differing = fromPicture.Where((p, i) => ChannelStep(p, drawn[i]) > RoundingSteps).Count();
        if (held == 0 || differing > StrayPixels)
        {
            throw new PlaytestFailure($"{where}: {held} draws came from the still picture, which differs from drawing them in {differing} pixels");
        }
        Console.WriteLine($"{where}: {held} still draws laid in from their picture, as drawn ({differing} stray pixels)");
    }

    // The largest difference between two RGBA pixels in any one channel.
    private static int ChannelStep(uint a, uint b)
    {
        int most = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            most = Math.Max(most, Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)));
        }
        return most;
    }

    /// <summary>Fails when a banner that is up lies over a control that the player could work.</summary>
    public void ExpectBannerCoversNoControl(string where)
    {
        List<RectPixels> banners = [];
        foreach (Node banner in Runtime.Kept.Find(HouseAdLayer.NodeName)?.Find(HouseAdLayer.BannerGroupName)?.Children ?? [])
        {
            if (banner.ActiveInHierarchy && banner.GetComponentInParent<Canvas>() is { } canvas)
            {
                banners.Add(canvas.ScreenRectOf(banner, banner.Rect().Rect));
            }
        }
        if (banners.Count == 0)
        {
            return;
        }
        foreach (Selectable control in Scene.FindComponents<Selectable>())
        {
            if (!control.Node.ActiveInHierarchy || !control.Enabled || !control.IsInteractable()
                || control.Node.GetComponentInParent<Canvas>() is not { Enabled: true } canvas)
            {
                continue;
            }
            canvas.UpdateLayout();
            RectPixels shown = canvas.ScreenRectOf(control.Node, control.Node.Rect().Rect);
            int covering = banners.FindIndex(shown.Overlaps);
            if (covering >= 0)
            {
                throw new PlaytestFailure($"{where}: the banner at {banners[covering]} covers the control {control.Node.Name} at {shown}");
            }
        }
    }

    /// <summary>Fails on any error the game has logged.</summary>
    public static void ExpectNoErrors()
    {
        if (Log.ErrorCount > 0)
        {
            throw new PlaytestFailure($"the game logged an error: {Log.LastError}");
        }
    }
}
