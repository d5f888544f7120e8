using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.World;

/// <summary>The far backdrop on the main camera: two ground layers in parallax, and a snapshot of a decor creature drifting behind the soup.</summary>
/// <remarks>
/// A decor creature is drawn once by the snapshot camera into the picture quad and hidden again, so the
/// backdrop costs one quad instead of a live creature. Distances are in world size units, so the backdrop
/// keeps its look as the world grows.
/// </remarks>
public sealed class DecorMobContrl : Component
{
    private const float PictureZ = 20f;
    private const float SnapshotCameraZ = -5f;
    private const float QuadWorldZ = 3f;
    private const float DriftSpeed = 0.5f;
    private const float DriftBox = 35f;
    private const float LayerEase = 5f;

    /// <summary>The stay manager, whose decor creatures are pictured.</summary>
    [Template] public Respaun? resp;

    /// <summary>The decor creature pictured now; none between pictures.</summary>
    public Node? tr;

    public float rx;
    public float ry;

    /// <summary>The heading given to the pictured creature, in degrees.</summary>
    public float ru;

    /// <summary>Parallax factor of the picture quad.</summary>
    [Template] public float koef = -0.8f;

    /// <summary>The quad's drifting local position.</summary>
    public Vector3 pos;

    /// <summary>Its local position when the picture was taken.</summary>
    public Vector3 pos0;

    /// <summary>Its final local position, drift and parallax together.</summary>
    public Vector3 pos2;

    /// <summary>The position of <see cref="mob"/> when the picture was taken.</summary>
    public Vector3 posM0;

    /// <summary>The snapshot camera, drawing into the texture the quad shows.</summary>
    [Template] public Camera? cam;

    /// <summary>The picture quad.</summary>
    [Template] public Node? fonTrans;

    /// <summary>The front ground layer.</summary>
    [Template] public Node? fonPeredTrans;

    /// <summary>The object the backdrop follows: the player's creature, or the camera itself online.</summary>
    [Template] public Node? mob;

    /// <summary>The pictured creature's up axis: the drift direction.</summary>
    public Vector3 up0;

    /// <summary>The snapshot camera is off.</summary>
    public bool off = true;

    /// <summary>The back ground layer.</summary>
    [Template] public Node? fonGr;

    /// <summary>Parallax factors of the back and front ground layers.</summary>
    [Template] public float koefGr = -0.6f;
    [Template] public float koefGrPered = -0.3f;

    /// <summary>Eased local positions of the two layers.</summary>
    public Vector3 posGr;
    public Vector3 posGrPered;

    /// <summary>Online room: no pictures.</summary>
    public bool multiplayer;

    /// <summary>The layer the pictured creature is drawn on: only the snapshot camera sees it. Negative leaves its layers alone.</summary>
    [Template] public int pictureLayer = -1;

    /// <summary>Local depths of the picture quad and the two layers under the camera: far behind the soup, the front layer just behind it.</summary>
    [Template] public float quadLocalZ = 8f;
    [Template] public float backLayerZ = 7f;
    [Template] public float frontLayerZ = 1f;

    /// <summary>Half the height of the snapshot, in world size units.</summary>
    [Template] public float pictureHalfSize = 4f;

    protected override void Start()
    {
        posGr = fonGr?.LocalPosition ?? Vector3.Zero;
        posGrPered = fonPeredTrans?.LocalPosition ?? Vector3.Zero;
        if (CreatureSlot.Current(Runtime.Store) == CreatureSlot.Online)
        {
            multiplayer = true;
            mob = Node;
        }
    }

    protected override void Step()
    {
        if (!mob.Exists())
        {
            return;
        }
        if (!tr.Exists() && !multiplayer)
        {
            TakePicture();
        }
        if (tr.Exists() || multiplayer)
        {
            Drift();
        }
        FollowLayers();
    }

    private void TakePicture()
    {
        tr = PickDecorCreature();
        if (tr is null || fonTrans is null)
        {
            return;
        }
        IRandomSource random = Runtime.Random;
        tr.SetActive(true);
        rx = random.Range(30, 36);
        ry = random.Range(20, 26);
        if (random.Value() > 0.5f)
        {
            rx = -rx;
            ry = random.Range(-40, 41);
        }
        else
        {
            ry = -ry;
            rx = random.Range(-40, 41);
        }
        float unit = Respaun.monstrRost;
        Vector3 at = mob!.Position;
        tr.Position = new Vector3(at.X + rx * unit, at.Y + ry * unit, PictureZ);
        float v = random.Value();
        ru = (rx, ry) switch
        {
            ( > 0, > 0) => 90f + 90f * v,
            ( > 0, < 0) => 90f * v,
            ( < 0, > 0) => 180f + 90f * v,
            ( < 0, < 0) => 270f + 90f * v,
            _ => ru,
        };
        tr.EulerAngles = new Vector3(0, 0, ru);
        CamContr();
        pos = pos0 = fonTrans.LocalPosition;
        posM0 = mob.Position;
        up0 = tr.Up;
    }

    // Only registered creatures that still exist are pictured; with none there is no picture.
    private Node? PickDecorCreature()
    {
        Node?[] bots = resp?.decorBots ?? [];
        int registered = 0;
        foreach (Node? bot in bots)
        {
            registered += bot.Exists() ? 1 : 0;
        }
        if (registered == 0)
        {
            return null;
        }
        int pick = Runtime.Random.Range(0, registered);
        foreach (Node? bot in bots)
        {
            if (bot.Exists() && pick-- == 0)
            {
                return bot;
            }
        }
        return null;
    }

    /// <summary>Takes the picture of <see cref="tr"/>: the snapshot camera over it, the quad where it is, the camera on for this frame.</summary>
    public void CamContr()
    {
        if (!tr.Exists() || cam is null || fonTrans is null)
        {
            return;
        }
        if (pictureLayer >= 0 && tr.Layer != pictureLayer)
        {
            SetLayer(tr, pictureLayer);
        }
        float unit = Respaun.monstrRost;
        Vector3 at = tr.Position;
        cam.Node.Position = new Vector3(at.X, at.Y, SnapshotCameraZ);
        cam.orthographicSize = pictureHalfSize * unit;
        fonTrans.Position = new Vector3(at.X, at.Y, QuadWorldZ);
        fonTrans.LocalScale = new Vector3(2f * pictureHalfSize * unit, 2f * pictureHalfSize * unit, 1f);
        cam.Node.SetActive(true);
        cam.Enabled = true;
        cam.RenderOnce();
        off = false;
    }

    /// <summary>Switches the snapshot camera off and hides the pictured creature.</summary>
    public void CameraOff()
    {
        off = true;
        if (cam is not null)
        {
            cam.Enabled = false;
            cam.Node.SetActive(false);
        }
        tr?.SetActive(false);
    }

    private void Drift()
    {
        if (!off)
        {
            CameraOff();
        }
        if (fonTrans is null)
        {
            return;
        }
        float unit = Respaun.monstrRost;
        pos = Maths.MoveTowards(pos, pos + up0, DriftSpeed * unit * Time.Delta);
        pos2 = pos + (mob!.Position - posM0) * koef;
        fonTrans.LocalPosition = new Vector3(pos2.X, pos2.Y, quadLocalZ);
        float box = DriftBox * unit;
        if ((MathF.Abs(pos2.X) > box || MathF.Abs(pos2.Y) > box) && tr.Exists())
        {
            tr.SetActive(false);
            tr = null;
        }
    }

    private void FollowLayers()
    {
        float ease = MathF.Min(1f, LayerEase * Time.Delta);
        Vector3 followed = mob!.LocalPosition;
        if (fonGr is not null)
        {
            posGr = Vector3.Lerp(posGr, followed * koefGr, ease);
            fonGr.LocalPosition = new Vector3(posGr.X, posGr.Y, backLayerZ);
        }
        if (fonPeredTrans is not null)
        {
            posGrPered = Vector3.Lerp(posGrPered, followed * koefGrPered, ease);
            fonPeredTrans.LocalPosition = new Vector3(posGrPered.X, posGrPered.Y, frontLayerZ);
        }
    }


    private static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (Node child in node.Children)
        {
            SetLayer(child, layer);
        }
    }
}
