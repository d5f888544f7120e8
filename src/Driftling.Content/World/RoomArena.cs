using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Online;
using Driftling.Game.World;

namespace Driftling.Content.World;

/// <summary>The room's own networked objects: grass and decor with fixed view ids, the same on every peer, owned by the room.</summary>
public static class RoomArena
{
    /// <summary>The scene's view ids: the chat, then the grass, then the decor.</summary>
    public const int ChatViewId = 1;
    public const int FirstGrassViewId = 100;
    public const int FirstDecorViewId = 1000;

    /// <summary>How many grass and decor pieces the arena holds.</summary>
    public const int GrassCount = 70;
    public const int DecorCount = 40;

    /// <summary>The room's grass is drawn this much larger than the soup's, to read at the room's fresh-grass scale.</summary>
    private const float GrassEnlargement = 2.2f;

    /// <summary>Decor lies this far behind the plane of play, so creatures swim over it.</summary>
    private const float DecorDepth = 1.5f;

    private static readonly Lazy<(Node[] Grass, Node[] Decor)> Templates = new(() => (Grass(), Decor()));

    /// <summary>Adds the grass and the decor to the scene.</summary>
    public static void Compose(Scene scene)
    {
        (Node[] grass, Node[] decor) = Templates.Value;
        for (int i = 0; i < GrassCount; i++)
        {
            Copy(scene, grass[i % grass.Length], FirstGrassViewId + i);
        }
        for (int i = 0; i < DecorCount; i++)
        {
            Copy(scene, decor[i % decor.Length], FirstDecorViewId + i);
        }
    }

    // The view takes its id as it wakes, in the copy itself, so the template carries it.
    private static void Copy(Scene scene, Node template, int viewId)
    {
        template.GetComponent<RoomView>()!.sceneViewId = viewId;
        scene.Copy(template);
    }

    // Fresh grass of the first level: food for any mouth that eats grass, put back elsewhere when eaten.
    private static Node[] Grass()
    {
        var list = new Node[3];
        for (int k = 0; k < list.Length; k++)
        {
            Node node = SoupTemplates.Grass((GrassKind)k, 1);
            // Fresh grass keeps the room's small scale; its picture and reach are drawn larger to read at that scale.
            if (node.GetComponent<SpriteRenderer>() is { sprite: { } picture } sprite)
            {
                sprite.sprite = new Sprite(picture.Texture, pixelsPerUnit: picture.PixelsPerUnit / GrassEnlargement);
            }
            node.GetComponent<CircleCollider2D>()!.Radius *= GrassEnlargement;
            node.LocalScale = TravaNetwork.FreshScale;
            node.AddComponent<TravaNetwork>();
            node.AddComponent(new RoomTransformSync { syncRotation = false });
            node.AddComponent<RoomView>();
            list[k] = node;
        }
        return list;
    }

    // The plant tufts and rocks of the floor, in the plane behind the creatures.
    private static Node[] Decor()
    {
        Node[] shapes = SoupTemplates.BackDecor();
        foreach (Node node in shapes)
        {
            node.GetComponent<Bubble>()?.RemoveNow();
            node.Name = "Decor";
            node.Position = new Vector3(0f, 0f, DecorDepth);
            node.AddComponent<DecorNetwork>();
            node.AddComponent(new RoomTransformSync { syncRotation = false });
            node.AddComponent<RoomView>();
        }
        return shapes;
    }
}
