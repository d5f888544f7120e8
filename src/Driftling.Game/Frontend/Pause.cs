using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Play;
using Driftling.Game.World;
using Driftling.Game.World.Runner;

namespace Driftling.Game.Frontend;

/// <summary>The pause menu: stops and resumes time, slides its panel in and out, and shows a blurred picture of the scene behind it.</summary>
/// <remarks>
/// Single play and the runner stop time (<see cref="Pau"/>), the online game only slides its panel (<see cref="Pau2"/>),
/// and the editor has a pause of its own (<see cref="PauRed"/>); all three share one state. Home, Escape and the
/// menu key toggle it, but only while play runs or while this pause holds it: a key that another screen's stop
/// sees (an advertisement card, the control dialog) is left to that screen.
/// </remarks>
public sealed class Pause : Component
{
    /// <summary>The panel's height out of view in single play and the runner.</summary>
    public const float ParkedY = 500f;

    /// <summary>The online panel's height out of view.</summary>
    public const float OnlineParkedY = 1200f;

    /// <summary>The editor's panel depth.</summary>
    public const float EditorPanelZ = -670f;

    /// <summary>Hit points that <see cref="Dead"/> gives the followed creature.</summary>
    public const float DeadHp = -10f;

    /// <summary>The time scale the next toggle applies; 0 means the next toggle pauses.</summary>
    public float p;

    /// <summary>The panel's local position at the next toggle.</summary>
    public Vector3 pos;

    /// <summary>The pause panel.</summary>
    [Template] public Node? menu;

    /// <summary>Shown while the universe map loads.</summary>
    [Template] public Node? obj;

    [Template] public Settings? sett;

    /// <summary>The online pause: the keys slide the panel and time runs on.</summary>
    [Template] public bool multi;

    /// <summary>The video offer of the panel.</summary>
    [Template] public Node? showVideo;

    /// <summary>Draws the blurred picture behind the panel; without one no picture is made.</summary>
    [Template] public Camera? blurCamera;

    /// <summary>Shows the picture.</summary>
    [Template] public UiRawImage? blurImage;

    /// <summary>The main camera's culling kept while paused.</summary>
    public int layerMask;

    /// <summary>The main camera's culling while paused: the picture stands in for the scene.</summary>
    [Template] public int la;

    /// <summary>Hidden while paused; <see cref="obj1"/> decides for all three.</summary>
    [Template] public Node? obj1, obj2, obj3;

    /// <summary>True while this pause holds the game.</summary>
    public bool Paused => p != 0f;

    protected override void Step()
    {
        bool pressed = Input.KeyDown(Key.Home) || Input.KeyDown(Key.Escape) || Input.KeyDown(Key.Menu);
        if (!pressed)
        {
            return;
        }
        // In the editor too the keys take the full pause's way, which takes the picture away on resume: the editor's
        // own toggle leaves it, and over a running editor it would hide the scene and take every press.
        if (multi)
        {
            Pau2();
        }
        else if (Paused || scaleLastFrame != 0f)
        {
            Pau();
        }
    }

    // The time scale as the last frame ended: a key that closes another screen's stop in this frame is that screen's.
    private float scaleLastFrame = 1f;

    protected override void LateStep() => scaleLastFrame = Time.Scale;

    /// <summary>Toggles the full pause of single play and the runner.</summary>
    public void Pau()
    {
        bool resuming = p != 0f;
        Time.Scale = p;
        if (menu is not null)
        {
            menu.LocalPosition = pos;
        }
        if (resuming)
        {
            BluRender(false);
            menu?.SetActive(false);
            pos.Y = 0f;
            p = 0f;
            showVideo?.SetActive(false);
        }
        else
        {
            pos.Y = ParkedY;
            p = CreatureSlot.Current(Runtime.Store) == CreatureSlot.Runner ? DisableBalki.k : 1f;
            menu?.SetActive(true);
            BluRender(true);
            showVideo?.SetActive(!BannerAds.remove);
        }
        sett?.init = true;
    }

    /// <summary>Toggles the online panel; time runs on.</summary>
    public void Pau2()
    {
        if (menu is not null)
        {
            menu.LocalPosition = pos;
        }
        if (p == 0f)
        {
            pos.Y = OnlineParkedY;
            p = 1f;
        }
        else
        {
            pos.Y = 0f;
            p = 0f;
        }
    }

    /// <summary>Toggles the editor's pause; its picture stays inside the panel, which hides on resume.</summary>
    public void PauRed()
    {
        bool pausing = p == 0f;
        Time.Scale = p;
        pos.Z = EditorPanelZ;
        if (menu is not null)
        {
            menu.LocalPosition = pos;
        }
        if (pausing)
        {
            pos.Y = ParkedY;
            p = 1f;
            menu?.SetActive(true);
            BluRender(true);
        }
        else
        {
            menu?.SetActive(false);
            pos.Y = 0f;
            p = 0f;
        }
    }

    /// <summary>Makes (true) or removes (false) the blurred picture of the scene.</summary>
    public void BluRender(bool b)
    {
        if (blurCamera is null)
        {
            return;
        }
        Camera? main = MainCamera();
        if (b && main is not null)
        {
            layerMask = main.cullingMask;
            main.cullingMask = la;
            blurCamera.Node.Position = main.Node.Position;
            blurCamera.orthographicSize = main.orthographicSize;
            blurCamera.cullingMask = layerMask;
            blurCamera.target = new RenderTexture(Math.Max(1, Runtime.Platform.ScreenWidth), Math.Max(1, Runtime.Platform.ScreenHeight)) { Name = "Pause picture" };
        }
        else if (!b && main is not null && main.cullingMask == la)
        {
            main.cullingMask = layerMask;
        }
        if (obj1 is not null)
        {
            obj1.SetActive(!b);
            obj2?.SetActive(!b);
            obj3?.SetActive(!b);
        }
        if (blurImage is not null)
        {
            blurImage.texture = blurCamera.target;
            blurImage.Node.SetActive(b);
        }
        if (b)
        {
            // The camera draws the scene once at the end of this frame and is put away in the next.
            blurCamera.Node.SetActive(true);
            blurCamera.Enabled = false;
            blurCamera.RenderOnce();
            StartRoutine(PutAwayBlurCamera());
        }
        else
        {
            blurCamera.Node.SetActive(false);
        }
    }

    private System.Collections.IEnumerator PutAwayBlurCamera()
    {
        yield return null;
        blurCamera?.Node.SetActive(false);
    }

    /// <summary>The followed creature's hit points go to -10; no button calls it.</summary>
    public void Dead()
    {
        Node? followed = Scene.FindComponent<CamContrl>()?.obj;
        if (followed.Exists() && followed!.GetComponent<Specifications>() is { } spec)
        {
            spec.SetHp(DeadHp);
        }
    }

    /// <summary>Quits the game.</summary>
    public void Out() => Runtime.Platform.Quit();

    /// <summary>To the universe map, with its loading panel shown.</summary>
    public void Uny()
    {
        obj?.SetActive(true);
        Time.Scale = 1f;
        Runtime.LoadScene(SceneIndex.Universe);
    }

    /// <summary>To the main menu.</summary>
    public void MainMenu()
    {
        Time.Scale = 1f;
        Runtime.LoadScene(SceneIndex.MainMenu);
    }

    private Camera? MainCamera()
    {
        foreach (Camera camera in Scene.FindComponents<Camera>())
        {
            if (camera.isMain)
            {
                return camera;
            }
        }
        return null;
    }
}
