using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Editor;

/// <summary>A catalogue wheel: a drag in its quarter of the screen turns the shown panel, which follows with easing.</summary>
/// <remarks>
/// The drag area lies below the reference point <see cref="tr"/>, to its right when <see cref="cy"/> is positive and to
/// its left otherwise. The target angle takes the weighted pointer motion of each frame; the shown angle eases toward
/// it. The target is never wrapped, so a long drag runs past 360 without a jump. As a drag handler of the interface
/// it takes a moving press from the buttons it carries, so turning the wheel never presses one.
/// </remarks>
public sealed class RotetionC : Component, IPointerDragHandler
{
    /// <summary>The default gain.</summary>
    public const float DefaultGain = 6f;

    /// <summary>The gain is divided by the screen height and multiplied by this.</summary>
    private const float GainPerScreen = 0.6f;

    /// <summary>After a drag the turn step is multiplied by this times the frame time, each frame, and so dies out.</summary>
    private const float Fade = 0.9999999f;

    /// <summary>The rate at which the shown angle eases toward the target, per second.</summary>
    private const float EaseRate = 2f;

    /// <summary>The panel that turns.</summary>
    [Template] public UiRect? rod;

    /// <summary>The reference point of the drag area.</summary>
    [Template] public Node? tr;

    /// <summary>Weight of the horizontal pointer motion.</summary>
    [Template] public float c = 1f;

    /// <summary>Weight of the vertical pointer motion; its sign chooses the side of the drag area.</summary>
    [Template] public float cy = 1f;

    [Template] public float koef = DefaultGain;

    /// <summary>The gain per pixel of pointer motion.</summary>
    public float k;

    /// <summary>A drag is under way.</summary>
    public bool dvig;

    /// <summary>The pointer position of the previous frame of a drag.</summary>
    public Vector3 pos0;

    /// <summary>The Euler angles shown now, and the target.</summary>
    public Vector3 rot;
    public Vector3 rot2;

    /// <summary>What is taken off the target's z angle each frame.</summary>
    public float speed;

    protected override void Start()
    {
        if (rod is not null)
        {
            rot = rod.Node.LocalEulerAngles;
            rot2 = rot;
        }
        speed = 0f;
        k = koef * (GainPerScreen / Math.Max(1, Runtime.Platform.ScreenHeight));
    }

    protected override void Step()
    {
        Vector2 pointer = EditorPointer.Position(Input);
        if (EditorPointer.WentDown(Input))
        {
            // A press on a card laid over the editor is the card's, even over the wheel's corner.
            if (InDragArea(pointer) && !Scene.Systems.Get<UiEvents>().PressTakenByOtherScene(EditorPointer.Id(Input)))
            {
                ButtOn();
            }
            else
            {
                dvig = false;
            }
        }
        float dt = Time.Delta;
        if (EditorPointer.WentUp(Input))
        {
            dvig = false;
            speed *= Fade * dt;
        }
        else if (dvig)
        {
            // While time stands still the wheel stands still too: the motion of such a frame is dropped, not divided by zero.
            speed = dt > 0f ? k * (c * (pos0.X - pointer.X) - cy * (pos0.Y - pointer.Y)) / dt : 0f;
            pos0 = new Vector3(pointer, 0f);
        }
        else
        {
            speed *= Fade * dt;
        }
        if (!float.IsFinite(speed))
        {
            speed = 0f;
        }
        rot2.Z -= speed;
        rot = Vector3.Lerp(rot, rot2, Maths.Clamp01(EaseRate * dt));
        rod?.Node.LocalEulerAngles = rot;
    }

    /// <summary>Starts a drag: the wheel stops where it stands and follows the pointer from here.</summary>
    public void ButtOn()
    {
        dvig = true;
        pos0 = new Vector3(EditorPointer.Position(Input), 0f);
        if (rod is not null)
        {
            rot = rod.Node.LocalEulerAngles;
            rot2 = rot;
        }
    }

    /// <summary>Ends the drag.</summary>
    public void ButtOff() => dvig = false;

    public void OnBeginDrag(UiPointer pointer)
    {
    }

    public void OnDrag(UiPointer pointer)
    {
    }

    public void OnEndDrag(UiPointer pointer) => ButtOff();

    /// <summary>Puts a panel on the wheel at a starting angle.</summary>
    public void Take(UiRect panel, Vector3 angles)
    {
        rod = panel;
        rot = angles;
        rot2 = angles;
    }

    /// <summary>True when a press at this screen point starts a drag: strictly below the reference point and on the wheel's side of it.</summary>
    public bool InDragArea(Vector2 pointer)
    {
        Camera? camera = MainCamera.Find(Scene);
        if (tr is null || camera is null)
        {
            return false;
        }
        Vector3 reference = camera.WorldToScreenPoint(tr.Position);
        bool below = pointer.Y < reference.Y;
        bool side = cy > 0f ? pointer.X > reference.X : pointer.X < reference.X;
        return below && side;
    }
}
