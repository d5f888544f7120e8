using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The menu's level changes: which bubbles fade, dim and come in, the camera size and the routines of each.</summary>
public sealed partial class MainMenuObject
{
    /// <summary>Camera size of each level: level 1, level 2 and the panels, level 3.</summary>
    public const float LevelOneSize = 7f, LevelTwoSize = 9f, LevelThreeSize = 11f;

    /// <summary>Backdrop creatures' alpha behind level 2 and the panels.</summary>
    public const float DimmedCreatures = 0.25f;

    /// <summary>Where a panel waits out of view.</summary>
    public static readonly Vector3 PanelAway = new(-5000f, 0f, 0f);

    private SpriteRenderer?[] LevelOne => [play, setting, exit, about, logo];

    private SpriteRenderer?[] LevelTwo => [singleGame, multiplayer, backGameMenu1];

    private SpriteRenderer?[] LevelThree => [backGameMenu2, universe, lastGame, lastCreat, redactor];

    private bool OffersLastGame => CreatureSlot.OffersLastGame(Runtime.Store);

    private bool HasOnlineCreature => CreatureSlot.HoldsCreature(Runtime.Store, CreatureSlot.Online);

    /// <summary>Level 1 to 2.</summary>
    public void PlayMenu()
    {
        Begin(DimmedCreatures);
        Menu?.GameMenu();
        Lists([], LevelOne, LevelTwo);
        f = LevelTwoSize;
        StartRoutine(CameraContrlPlus());
        StartRoutine(ProzrachNoFullMainMenu());
        StartRoutine(ProzrachFullMainMenu());
        StartRoutine(PlusBlur());
        StartRoutine(NeProzrachFullMainMenu());
        Colliders(LevelTwo, true);
        Colliders(LevelOne, false);
    }

    /// <summary>The settings panel comes in over the dimmed level 1.</summary>
    public void SettingsOn() => PanelOn(BubbleNames.SettingsPanel);

    /// <summary>The about panel comes in over the dimmed level 1.</summary>
    public void AutorsOn() => PanelOn(BubbleNames.AboutPanel);

    /// <summary>The settings panel's close button.</summary>
    public void SettingsOff() => PanelOff(BubbleNames.SettingsPanel);

    /// <summary>The about panel's close button.</summary>
    public void AutorsOff() => PanelOff(BubbleNames.AboutPanel);

    private void PanelOn(string panel)
    {
        Menu?.Settings();
        MovePanel(panel, Vector3.Zero);
        Begin(DimmedCreatures);
        Menu?.GameMenu();
        Lists([], LevelOne, []);
        f = LevelTwoSize;
        StartRoutine(CameraContrlPlus());
        StartRoutine(ProzrachNoFullMainMenu());
        StartRoutine(ProzrachFullMainMenu());
        StartRoutine(NeProzrachFullMainMenu());
        StartRoutine(PlusBlur());
        Colliders(LevelOne, false);
    }

    private void PanelOff(string panel)
    {
        MovePanel(panel, PanelAway);
        Begin(1f);
        Menu?.BackGame();
        Lists([], [], LevelOne);
        f = LevelOneSize;
        StartRoutine(CameraContrlMinus());
        StartRoutine(ProzrachFullMainMenu());
        StartRoutine(NeProzrachFullMainMenu());
        StartRoutine(MinusBlur());
        Colliders(LevelOne, true);
    }

    /// <summary>Level 2 to single play's level 3.</summary>
    public void SingleGame()
    {
        Begin(0f);
        Menu?.SingleGame();
        SpriteRenderer?[] comeIn = OffersLastGame ? [backGameMenu2, lastGame, universe] : [backGameMenu2, universe];
        LevelThreeFrom(comeIn);
    }

    /// <summary>Level 2 to the online level 3.</summary>
    public void Multiplayer()
    {
        Begin(0f);
        Menu?.MultiGame();
        SpriteRenderer?[] comeIn = HasOnlineCreature ? [backGameMenu2, lastCreat, redactor] : [backGameMenu2, redactor];
        LevelThreeFrom(comeIn);
    }

    private void LevelThreeFrom(SpriteRenderer?[] comeIn)
    {
        Lists(LevelOne, LevelTwo, comeIn);
        f = LevelThreeSize;
        StartRoutine(CameraContrlPlus());
        StartRoutine(ProzrachNoFullMainMenu());
        StartRoutine(ProzrachFullMainMenu());
        StartRoutine(NeProzrachFullMainMenu());
        StartRoutine(PlusBlur());
        Colliders(comeIn, true);
        Colliders(LevelTwo, false);
    }

    /// <summary>Level 3 back to 2.</summary>
    public void BackGameMenu2()
    {
        Begin(DimmedCreatures);
        Menu?.BackGame();
        Lists(LevelThree, LevelOne, LevelTwo);
        f = LevelTwoSize;
        StartRoutine(CameraContrlMinus());
        StartRoutine(ProzrachFullMainMenu());
        StartRoutine(ProzrachNoFullMainMenu());
        StartRoutine(NeProzrachFullMainMenu());
        Colliders(LevelTwo, true);
        Colliders(LevelThree, false);
    }

    /// <summary>Level 2 back to 1.</summary>
    public void BackGameMenu1()
    {
        Begin(1f);
        Menu?.BackGame();
        Lists([.. LevelTwo, .. LevelThree], [], LevelOne);
        f = LevelOneSize;
        StartRoutine(CameraContrlMinus());
        StartRoutine(ProzrachFullMainMenu());
        StartRoutine(NeProzrachFullMainMenu());
        StartRoutine(MinusBlur());
        Colliders(LevelOne, true);
        Colliders(LevelTwo, false);
        Colliders(LevelThree, false);
    }

    // Steps 2 and 3 of every change: this bubble's routines stop, the creatures get their new target.
    private void Begin(float creatureAlpha)
    {
        StopAllRoutines();
        alfa = creatureAlpha;
        StartRoutine(BotsAlfa());
    }

    // The lists are replaced, never emptied: routines of other bubbles that still run take up the new ones.
    private static void Lists(SpriteRenderer?[] fadeOut, SpriteRenderer?[] dim, SpriteRenderer?[] bringIn)
    {
        spListFullProzr = Present(fadeOut);
        spListNoFullProzr = Present(dim);
        spListFullNeProzr = Present(bringIn);
    }

    private static List<SpriteRenderer> Present(SpriteRenderer?[] sprites)
    {
        var list = new List<SpriteRenderer>(sprites.Length);
        foreach (SpriteRenderer? sprite in sprites)
        {
            if (sprite.Exists())
            {
                list.Add(sprite!);
            }
        }
        return list;
    }

    private static void Colliders(SpriteRenderer?[] sprites, bool on)
    {
        foreach (SpriteRenderer? sprite in sprites)
        {
            if (sprite.Exists() && sprite!.Node.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = on;
            }
        }
    }

    private void MovePanel(string name, Vector3 local)
    {
        foreach (Node panel in Scene.FindAll(name))
        {
            panel.LocalPosition = local;
        }
    }
}
