using System.Numerics;
using Driftling.Content.Scenes.Editor;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The tour's editor stops: the opening creature, a shop preview, a part dragged, attached and mirrored, a part that cannot stay and the card's dialogs.</summary>
internal sealed class EditorTour(PlayDriver driver, Action<string> stop)
{
    /// <summary>A planet slot of its own, so the tour starts from an empty creature.</summary>
    private const int Slot = 8;

    /// <summary>How dark the fade is when the save's picture is taken.</summary>
    private const float SavingDark = 0.3f;

    public void Run()
    {
        KeyValueStore store = driver.Runtime.Store;
        CreatureSlot.SelectPlanet(store, Slot);
        store.SetFloat(StoredKeys.Dna(Slot), 120f);
        driver.OpenScene(SceneIndex.Editor);
        driver.WaitUntil(() => Spauwn.Restored, "the stored parts to come back");
        // The editor asks for an interstitial as it opens; a player closes it.
        driver.Frames(30);
        driver.CloseInterstitial();
        var shop = new EditorPlay(driver);
        // The editor fades in from dark; the picture is of the dish once it has.
        shop.WaitForFadeIn();
        stop("editor-open");

        shop.ReadTutorial();
        shop.Preview(EditorPlay.FirstMouth());
        driver.Frames(40);
        stop("editor-preview");

        Vector2 flank = shop.Flank(0.4f, 0.1f);
        shop.TakeFromPreview(flank, out Cube part, release: false);
        driver.Frames(10);
        stop("editor-drag");
        shop.Release(flank);
        driver.Frames(90);
        stop("editor-attached");
        driver.ExpectStillPictureTrue("editor-attached");

        driver.Tap(EditorCard.UpgradeName);
        driver.Frames(20);
        stop("editor-upgrade");
        driver.Tap(EditorDialogs.UpgradeYes);
        driver.Frames(20);

        driver.Tap(EditorCard.DeleteName);
        driver.Frames(20);
        stop("editor-delete");
        driver.Tap(EditorDialogs.DeleteYes + "No");
        driver.Frames(20);

        shop.Grab(part);
        // Held out of reach of the skin the jaw turns red: it cannot stay there.
        Vector2 away = shop.Flank(1.2f, -0.3f);
        shop.DragTo(away);
        driver.Frames(10);
        stop("editor-red");
        shop.Release(away);
        driver.Frames(60);
        // Let go out of reach, the jaw waits beside the creature; the player puts it back on the flank.
        shop.Grab(part);
        shop.DragTo(flank);
        shop.Release(flank);
        driver.Frames(60);

        // A part the creature's level does not allow yet: it is made, but cannot be bought; its card lists why.
        shop.Preview(EditorPlay.FirstOfLevel(5));
        shop.TakeFromPreview(shop.Nose(0.4f), out _);
        driver.Frames(60);
        driver.Tap(EditorCard.RequirementsName);
        driver.Frames(20);
        stop("editor-requirements");
        driver.Tap(EditorDialogs.RequirementsBack);
        driver.Frames(10);

        // The save refuses while that part is on the creature; once it is gone, the creature swims off.
        driver.Tap(EditorHud.SaveName);
        driver.Frames(30);
        stop("editor-refused");
        driver.Tap(EditorCard.DeleteName);
        driver.Frames(10);
        driver.Tap(EditorHud.SaveName);
        // Caught as the dish starts to darken, with the creature still in sight.
        driver.WaitUntil(() => driver.Scene.Find(EditorHud.FadeName)?.GetComponent<UiImage>() is { Node.ActiveInHierarchy: true, color.A: >= SavingDark }, "the fade-out after the save");
        stop("editor-save");
        driver.WaitForScene(SceneIndex.Planet);

    }
}
