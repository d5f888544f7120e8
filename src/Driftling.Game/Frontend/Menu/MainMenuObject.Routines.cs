using System.Collections;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The routines of a level change, one step a frame each: zoom, the three fades, the blur and the backdrop creatures.</summary>
public sealed partial class MainMenuObject
{
    /// <summary>Depth and layer of bubbles dimmed behind the open level.</summary>
    public const float DimmedZ = 8f;

    /// <summary>Depth of bubbles brought to the front.</summary>
    public const float FrontZ = -3.67f;

    /// <summary>Camera size change per second of a zoom.</summary>
    public const float ZoomSpeed = 2f;

    /// <summary>The blur veil fades in and out at this rate per second.</summary>
    public const float BlurFade = 2f;

    /// <summary>Fades out completely.</summary>
    public IEnumerator ProzrachFullMainMenu()
    {
        List<SpriteRenderer> list = spListFullProzr;
        foreach (SpriteRenderer sprite in list)
        {
            SetUp(sprite, wobble: true, simulated: false, enabled: true);
        }
        float speed = list.Count > 0 && list[0].color.A > 0.255f ? 1f : 0.25f;
        bool changing = true;
        while (changing)
        {
            changing = Fade(spListFullProzr, 0f, speed, a => a > 0.01f);
            yield return null;
        }
        foreach (SpriteRenderer sprite in spListFullProzr)
        {
            EndFade(sprite);
        }
    }

    /// <summary>Dims to a quarter, pushed back behind the blur.</summary>
    public IEnumerator ProzrachNoFullMainMenu()
    {
        foreach (SpriteRenderer sprite in spListNoFullProzr)
        {
            SetUp(sprite, wobble: true, simulated: false, enabled: null);
            Place(sprite.Node, DimmedZ, MenuLayers.Dimmed);
        }
        bool changing = true;
        while (changing)
        {
            changing = Fade(spListNoFullProzr, DimmedCreatures, 0.75f, a => a < 0.249f || a > 0.251f);
            yield return null;
        }
        foreach (SpriteRenderer sprite in spListNoFullProzr)
        {
            EndFade(sprite);
        }
    }

    /// <summary>Brings in at full alpha, at the front.</summary>
    public IEnumerator NeProzrachFullMainMenu()
    {
        int layer = f < 8f ? MenuLayers.LevelOne : MenuLayers.Front;
        foreach (SpriteRenderer sprite in spListFullNeProzr)
        {
            SetUp(sprite, wobble: true, simulated: true, enabled: true);
            Place(sprite.Node, FrontZ, layer);
        }
        bool changing = true;
        while (changing)
        {
            changing = Fade(spListFullNeProzr, 1f, 0.75f, a => a < 0.99f);
            yield return null;
        }
    }

    // One pass over a list: every sprite's alpha one step toward the target; true while any is still short of it.
    private bool Fade(List<SpriteRenderer> list, float target, float speed, Func<float, bool> unfinished)
    {
        bool changing = false;
        foreach (SpriteRenderer sprite in list)
        {
            if (!sprite.Exists())
            {
                continue;
            }
            sprite.color = MenuSlide.ColorAlfa(sprite.color, target, speed, Time.Delta);
            changing |= unfinished(sprite.color.A);
        }
        return changing;
    }

    private static void SetUp(SpriteRenderer sprite, bool wobble, bool simulated, bool? enabled)
    {
        if (sprite.Node.GetComponent<MainMenuObject>() is not { } bubble)
        {
            return;
        }
        bubble.bc?.Enabled = wobble;
        if (sprite.Node.GetComponent<Body2D>() is { } rigid)
        {
            rigid.Simulated = simulated;
        }
        if (enabled is bool on)
        {
            bubble.Enabled = on;
        }
    }

    private static void EndFade(SpriteRenderer sprite)
    {
        if (sprite.Exists() && sprite.Node.GetComponent<MainMenuObject>() is { } bubble)
        {
            bubble.bc?.Enabled = false;
            bubble.Enabled = false;
        }
    }

    private static void Place(Node bubble, float z, int layer)
    {
        Vector3 at = bubble.Position;
        bubble.Position = new Vector3(at.X, at.Y, z);
        SetLayer(bubble, layer);
    }

    private static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (Node child in node.Children)
        {
            SetLayer(child, layer);
        }
    }

    /// <summary>Zooms out to this bubble's level size.</summary>
    public IEnumerator CameraContrlPlus() => Zoom(outward: true);

    /// <summary>Zooms in to this bubble's level size.</summary>
    public IEnumerator CameraContrlMinus() => Zoom(outward: false);

    private IEnumerator Zoom(bool outward)
    {
        Camera? camera = MainCamera();
        block = true;
        BotMoveMenu.scale = f / LevelOneSize;
        while (camera is not null && (outward ? camera.orthographicSize < f : camera.orthographicSize > f))
        {
            float step = ZoomSpeed * Time.Delta;
            camera.orthographicSize = outward ? MathF.Min(f, camera.orthographicSize + step) : MathF.Max(f, camera.orthographicSize - step);
            blurCam?.orthographicSize = camera.orthographicSize;
            yield return null;
        }
        Menu?.Ramki();
        block = false;
    }

    /// <summary>The blurred backdrop comes in, at its full strength.</summary>
    public IEnumerator PlusBlur()
    {
        if (blur is { Enabled: true } || blurImg is null)
        {
            yield break;
        }
        blurCam?.Enabled = true;
        blur?.Enabled = true;
        // The way back lowered the strength; every way in gives it back.
        blurImg.strength = blurImg.fullStrength;
        while (blurImg.alpha < 1f)
        {
            blurImg.alpha = MathF.Min(1f, blurImg.alpha + BlurFade * Time.Delta);
            yield return null;
        }
    }

    /// <summary>The blur fades, then the veil, then the blur camera goes off.</summary>
    public IEnumerator MinusBlur()
    {
        if (blurImg is not null)
        {
            if (blurImg.strength >= 0.1f)
            {
                while (blurImg.strength > 0.01f)
                {
                    blurImg.strength = MathF.Max(0f, blurImg.strength - BlurFade * Time.Delta);
                    yield return null;
                }
            }
            while (blurImg.alpha > 0f)
            {
                blurImg.alpha = MathF.Max(0f, blurImg.alpha - BlurFade * Time.Delta);
                yield return null;
            }
        }
        blurCam?.Enabled = false;
        blur?.Enabled = false;
    }

    /// <summary>The five backdrop creatures fade toward the level's alpha.</summary>
    public IEnumerator BotsAlfa()
    {
        if (!objs[0].Exists())
        {
            for (int i = 0; i < objs.Length; i++)
            {
                objs[i] = Scene.Find(GenerationMobsForMainMenu.BotPrefix + i)?.GetComponent<Specifications>();
            }
        }
        Scene.Find(Settings.CanvasName)?.GetComponent<Settings>()?.PartOn(alfa >= 0.9f);
        float speed = (alfa0 > 0.27f && alfa0 >= alfa) || (alfa0 <= 0.27f && alfa0 <= alfa) ? 0.75f : 0.25f;
        while (MathF.Abs(alfa0 - alfa) > 0.01f)
        {
            float step = speed * Time.Delta;
            alfa0 = alfa0 < alfa ? MathF.Min(alfa, alfa0 + step) : MathF.Max(alfa, alfa0 - step);
            foreach (Specifications? creature in objs)
            {
                if (creature.Exists())
                {
                    creature!.MobAlfa(alfa0);
                }
            }
            yield return null;
        }
        if (alfa > 0.85f)
        {
            foreach (Specifications? creature in objs)
            {
                if (creature.Exists())
                {
                    creature!.MobNoAlfa();
                }
            }
        }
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
