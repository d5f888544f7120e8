using System.Collections;
using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>The builder's snapshot: a picture of the built creature for the interface.</summary>
public sealed partial class NewSpawn
{
    private const int FramesBeforeSnapshot = 3;

    /// <summary>Starts the snapshot routine.</summary>
    public void Rend() => StartRoutine(Snapshot());

    /// <summary>A plain texture with a copy of the whole picture of a render target.</summary>
    public static Texture getTexture2DFromRenderTexture(RenderTexture rTex) => rTex.CopyToTexture();

    private IEnumerator Snapshot()
    {
        for (int i = 0; i < FramesBeforeSnapshot; i++)
        {
            yield return null;
        }
        if (rendT?.target is not { } target)
        {
            yield break;
        }
        int before = target.ReadBackCount;
        rendT.RenderOnce();
        // The host draws and reads the picture back as the frame ends; without a renderer it never comes.
        yield return null;
        if (target.ReadBackCount == before)
        {
            yield return null;
        }
        Texture picture = getTexture2DFromRenderTexture(target);
        if (im is not null)
        {
            Node shown = im.Node;
            im.RemoveNow();
            im = null;
            var image = new UiImage
            {
                sprite = new UiSprite(picture, Sprite.DefaultPixelsPerUnit) { Name = "snapshot" },
                raycastTarget = false,
            };
            shown.AddComponent(image);
        }
        Remove();
    }
}
