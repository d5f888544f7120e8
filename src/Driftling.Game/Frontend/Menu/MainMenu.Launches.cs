using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The menu's scene launches, the runner's message, and the making of the preview creature.</summary>
public sealed partial class MainMenu
{
    /// <summary>The universe map.</summary>
    public void Game() => Launch(SceneIndex.Universe);

    /// <summary>The last planet played.</summary>
    public void LastGame() => Launch(SceneIndex.Planet);

    /// <summary>The editor, for the online creature.</summary>
    public void MultiPlayerRed()
    {
        ShowWaiting();
        CreatureSlot.Leave(Runtime.Store, CreatureSlot.Online);
        Runtime.LoadScene(SceneIndex.Editor);
    }

    /// <summary>The online rooms, with the online creature.</summary>
    public void LastMultiPlayer()
    {
        ShowWaiting();
        CreatureSlot.Leave(Runtime.Store, CreatureSlot.Online);
        Runtime.LoadScene(SceneIndex.Room);
    }

    /// <summary>Shows the runner's message with its start button.</summary>
    public void RunnerGameMass() => runnerMassage?.Node.SetActive(true);

    /// <summary>Hides the runner's message again.</summary>
    public void RunnerMassageOff() => runnerMassage?.Node.SetActive(false);

    /// <summary>The runner, with the runner creature.</summary>
    public void RunnerGame()
    {
        CreatureSlot.Leave(Runtime.Store, CreatureSlot.Runner);
        ShowWaiting();
        runnerMassage?.Node.SetActive(false);
        Runtime.LoadScene(SceneIndex.Runner);
    }

    /// <summary>Loads the menu again.</summary>
    public void Retar() => Runtime.LoadScene(Scene.BuildIndex);

    /// <summary>Quits the game.</summary>
    public void Out() => Runtime.Platform.Quit();

    private void Launch(int scene)
    {
        ShowWaiting();
        Runtime.LoadScene(scene);
    }

    private void ShowWaiting()
    {
        wait?.SetActive(true);
        title?.Node.SetActive(false);
    }

    /// <summary>Makes the preview creature of the selected slot; it rises into view from below.</summary>
    public void RespObj()
    {
        if (obj0 is null)
        {
            return;
        }
        // The creature is built from the part catalogue, which the menu brings in a moment after it opens.
        if (Scene.Find(Body.ChangeMaterial.CatalogueName) is null)
        {
            Invoke(RespObj, PreviewDelay);
            return;
        }
        Node copy = Scene.Copy(obj0);
        copy.Position = new Vector3(PreviewMadeX, PreviewParkedY, 0f);
        copy.Name = PreviewName;
        copy.SetActive(true);
        tempObj = copy;
        v0 = tempPos?.AnchoredPosition ?? v0;
        vcell = trb2?.Position ?? vcell;
        Invoke(CollidersOff, CollidersDelay);
    }

    /// <summary>The preview creature pushes nothing and draws over the blur.</summary>
    public void CollidersOff()
    {
        if (!tempObj.Exists())
        {
            return;
        }
        foreach (Collider2D collider in tempObj!.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            collider.Enabled = false;
        }
        foreach (MeshRenderer renderer in tempObj.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Material is { } material)
            {
                material.RenderQueue = PreviewQueue;
            }
        }
    }
}
