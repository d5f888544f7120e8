using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.World;

namespace Driftling.Content.World;

/// <summary>Builds the far backdrop of a planet on its main camera: the blurred floor layer, the front layer, and the decor creature's snapshot.</summary>
public static class SoupBackdrop
{
    /// <summary>The snapshot's side in pixels: low on purpose, as the far creature is seen soft through the water.</summary>
    public const int PicturePixels = 160;

    /// <summary>What the backdrop is made of, for the scene to wire into the stay manager and the settings.</summary>
    public sealed record Parts(DecorMobContrl Controller, Node BackLayer, Node FrontLayer, Node Picture, Camera SnapshotCamera);

    /// <summary>Adds the backdrop to the main camera, following <paramref name="followed"/>.</summary>
    /// <remarks>Given the water's full-view material, the floor is painted in the water's pass.</remarks>
    public static Parts Add(Camera main, Node followed, Respaun? stay = null, Material? water = null)
    {
        Scene scene = main.Scene;
        Node cameraNode = main.Node;
        float cameraZ = cameraNode.Position.Z;
        main.cullingMask &= ~(1 << Layers.Picture);

        Node back = scene.Create("FonGr", cameraNode);
        Node front = scene.Create("FonGrPered", cameraNode);
        SoupTemplates.FloorTiles(back, main, water);

        var texture = new RenderTexture(PicturePixels, PicturePixels) { Name = "Decor snapshot" };
        Node snapshotNode = scene.Create("DecorCam");
        Camera snapshot = snapshotNode.AddComponent<Camera>();
        snapshot.target = texture;
        snapshot.cullingMask = 1 << Layers.Picture;
        snapshot.clear = CameraClear.Color;
        snapshot.background = Color.Clear;
        snapshot.depth = -10f;
        snapshot.Enabled = false;
        snapshotNode.SetActive(false);

        Node picture = scene.Create("FonTrans", cameraNode);
        SpriteRenderer sprite = picture.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite(texture, pixelsPerUnit: PicturePixels);
        // Far away through the water: dimmer, bluer, half see-through.
        sprite.color = new Color(0.5f, 0.78f, 0.9f, 0.5f);
        sprite.sortingOrder = -40;
        picture.LocalPosition = new Vector3(0, 0, 8f - cameraZ);

        DecorMobContrl controller = cameraNode.AddComponent<DecorMobContrl>();
        controller.resp = stay;
        controller.cam = snapshot;
        controller.fonTrans = picture;
        controller.fonGr = back;
        controller.fonPeredTrans = front;
        controller.mob = followed;
        controller.pictureLayer = Layers.Picture;
        // The layers hang under the camera, which stands in front of the soup.
        controller.quadLocalZ = 8f - cameraZ;
        controller.backLayerZ = 7f - cameraZ;
        controller.frontLayerZ = 1f - cameraZ;
        return new Parts(controller, back, front, picture, snapshot);
    }
}
