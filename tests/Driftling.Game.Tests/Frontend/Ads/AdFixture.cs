/*
 * Builds a small runtime for the ad tests: two empty scenes, a 1280 by 720 screen, a manual clock
 * and the house ad layer. Tests reach the ad services through the runtime and move time only by
 * calling Frame or a helper that calls it. The input helpers queue events and then run the frames
 * that deliver them, so their effects can be checked on return.
 */
using System.Numerics;
using Driftling.Content.Ads;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Tests.Frontend.Ads;

/// <summary>A headless runtime with the game's own ad cards registered, and a hand on the pointer and keys.</summary>
internal sealed class AdFixture
{
    public AdFixture(string? bannerId = null, string? interstitialId = null, string? rewardedId = null)
    {
        // Runs before anything is built, because static state such as BannerAds.remove outlives a
        // single test.
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(SceneIndex.MainMenu, "Test", static _ => { });
        scenes.Add(SceneIndex.Editor, "Editor", static _ => { });
        Platform = new HeadlessPlatform(1280, 720);
        Runtime = new Runtime(new RuntimeSetup { Platform = Platform, Clock = new ManualClock(), Scenes = scenes });
        Layer = HouseAds.Register(Runtime, bannerId, interstitialId, rewardedId);
        Runtime.LoadSceneNow(SceneIndex.MainMenu);
        Frame();
    }

    public HeadlessPlatform Platform { get; }

    public Runtime Runtime { get; }

    public HouseAdLayer Layer { get; }

    public Scene Scene => Runtime.Scene;

    public IBannerAdService Banners => Runtime.GetService<IBannerAdService>()!;

    public IRewardedVideoService Videos => Runtime.GetService<IRewardedVideoService>()!;

    public void Frame() => Runtime.RunFrame(1.0 / 60.0);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Adds a component on a new node of the scene and lets it start.</summary>
    public T Start<T>(string name) where T : Component, new()
    {
        T component = Scene.Create(name).AddComponent<T>();
        Frame();
        return component;
    }

    /// <summary>Clicks a point of the screen given in canvas fractions, bottom left (0, 0).</summary>
    public void ClickAt(Vector2 fraction)
    {
        // Pointer positions count from the top left, so Y is turned over: (0.25, 0.75) becomes
        // pixel (320, 180) on a 1280 by 720 screen.
        var topLeft = new Vector2(fraction.X * Platform.ScreenWidth, (1 - fraction.Y) * Platform.ScreenHeight);
        // Press and release are queued together, so a single frame handles the whole click.
        Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Down, topLeft);
        Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Up, topLeft);
        Frame();
    }

    public void Click(Node node)
    {
        // The node must sit under a canvas. The layout is brought up to date first, so that the
        // rectangle read next is the current one.
        Canvas canvas = node.GetComponentInParent<Canvas>()!;
        canvas.UpdateLayout();
        RectPixels pixels = canvas.ScreenRectOf(node, node.Rect().Rect);
        ClickAt(new Vector2((pixels.X + pixels.Width / 2f) / Platform.ScreenWidth, (pixels.Y + pixels.Height / 2f) / Platform.ScreenHeight));
    }

    public void PressEscape()
    {
        // Unlike a click, the key is down for one frame and up in the next, so this call advances
        // two frames.
        Runtime.Input.QueueKey(Key.Escape, true);
        Frame();
        Runtime.Input.QueueKey(Key.Escape, false);
        Frame();
    }
}
