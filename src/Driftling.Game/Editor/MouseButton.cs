using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Editor;

/// <summary>The editor's pointer state, refreshed once a frame: a press that hit the 3D world, the object it picked, and a release.</summary>
/// <remarks>
/// Part dragging, the shop preview, body shaping and the save all read these instead of the input, so that every
/// editor component sees the same press and the same picked object. A press that begins and ends within one frame
/// sets both flags. The ray is cast over the interface's panels too, where the shop's preview stands, but not
/// through a control: a press on a button belongs to the button alone.
/// </remarks>
public sealed class MouseButton : Component
{
    /// <summary>A press began this frame and its ray hit a collider, or else a part's model.</summary>
    public static bool push { get; set; }

    /// <summary>A press ended this frame.</summary>
    public static bool up { get; set; }

    /// <summary>The object picked by the last press that hit: the node carrying the hit collider's body, else the collider's own node, else the part whose model it hit; none after a miss.</summary>
    public static Node? obj { get; set; }

    /// <summary>The last ray cast and what it hit.</summary>
    public Ray ray;
    public RaycastHit3D hit;

    [ResetStatics]
    private static void ResetStatics()
    {
        push = false;
        up = false;
        obj = null;
    }

    protected override void Awake()
    {
        push = false;
        up = false;
    }

    protected override void Step()
    {
        push = false;
        up = false;
        if (EditorPointer.WentDown(Input))
        {
            Pick();
        }
        if (EditorPointer.WentUp(Input))
        {
            up = true;
        }
    }

    private void Pick()
    {
        Camera? camera = MainCamera.Find(Scene);
        if (camera is null)
        {
            return;
        }
        Vector2 screen = EditorPointer.Position(Input);
        // A press on a button, slider or dialog, or on a card laid over the whole editor, is the interface's own: it
        // must not also grab the part behind it.
        UiEvents ui = Scene.Systems.Get<UiEvents>();
        if (ui.IsOverControl(screen) || ui.PressTakenByOtherScene(EditorPointer.Id(Input)))
        {
            return;
        }
        ray = camera.ScreenPointToRay(screen);
        if (Scene.Systems.Get<Physics3DWorld>().Raycast(ray, float.PositiveInfinity, Physics3DWorld.DefaultLayers, out hit))
        {
            push = true;
            obj = hit.Collider.AttachedBody?.Node ?? hit.Collider.Node;
        }
        else if (PartUnder(ray) is { } part)
        {
            push = true;
            obj = part.Node;
        }
        else
        {
            obj = null;
        }
    }

    // A part's box stops at the skin, so the root that grows into the body lies outside it; beside the creature that
    // root shows, and a press on it takes the part as a press on the rest of it does. Only when the ray hit nothing.
    private static Cube? PartUnder(Ray ray)
    {
        Cube? nearest = null;
        float best = float.PositiveInfinity;
        void Consider(Cube part)
        {
            if (!part.Node.ActiveInHierarchy)
            {
                return;
            }
            foreach (MeshRenderer model in part.Node.GetComponentsInChildren<MeshRenderer>())
            {
                if (model.RayEntry(ray) is { } distance && distance < best)
                {
                    (nearest, best) = (part, distance);
                }
            }
        }
        foreach (Cube lead in AllObjects.Live())
        {
            Consider(lead);
            if (lead.Twin is { } twin)
            {
                Consider(twin);
            }
        }
        return nearest;
    }
}
