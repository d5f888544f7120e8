using System.Collections;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Editor;

/// <summary>A placed part's dragging and attaching: it follows the pointer, searches for an angle that touches the body, is pressed onto the skin at rest, and goes back to its last valid pose when dropped where it cannot stay.</summary>
public sealed partial class Cube : ITriggerStay3D, ITriggerExit3D
{
    /// <summary>World depth of a front-facing part, one unit in front of the body.</summary>
    public const float FaceDepth = -9.2f;

    /// <summary>The turn of a front-facing part.</summary>
    public static readonly Vector3 FaceTurn = new(90f, 90f, 0f);

    /// <summary>The turns a part dragged off one side takes before its search: right side, left side.</summary>
    public static readonly Vector3 RightTurn = new(0f, 270f, 180f);
    public static readonly Vector3 LeftTurn = new(0f, 90f, 0f);

    /// <summary>Beyond this local x a dragged part takes the turn of its side.</summary>
    private const float SideTurnFrom = 0.4f;

    /// <summary>The side pose: beside the creature, off the body.</summary>
    public const float SideX = 2f;

    private const float SearchStep = 10f;
    private const float FullTurn = 360f;
    private const float AttachReach = 0.8f;
    private const float BlockReach = 0.4f;
    private const float AttachTestPerScale = 0.55f / 0.4f;

    private const float FarDrag = 10f;
    private const float FarPull = 25f;
    private const float PullPerUnit = 9.5f;
    private const float DragWhileDragged = 1f;
    private const float DragAtRest = 5f;
    private const float PressForce = 10f;

    /// <summary>Seconds after a valid drop before the attach test, and after an overlap with the body before the move aside.</summary>
    public const float CheckDelay = 2f;

    private Camera? Cam => cam ??= MainCamera.Find(Scene);

    private static Vector3 PointerWorld(Camera camera, Input input) =>
        camera.ScreenToWorldPoint(new Vector3(EditorPointer.Position(input), 0f));

    protected override void Step()
    {
        if (MouseButton.push)
        {
            if (MouseButton.obj == Node)
            {
                TakeHold();
            }
            else
            {
                nagatie = false;
            }
        }
        else if (MouseButton.up && glav)
        {
            if (nagatie)
            {
                if (red)
                {
                    DropInvalid();
                }
                else
                {
                    StartRoutine(ControllChast());
                }
            }
            nagatie = false;
        }
        if (!glav)
        {
            return;
        }
        if (!nagatie)
        {
            SetTrigger(!telo);
        }
        Povorot();
        bool invalid = !telo || trigger;
        if (nagatie)
        {
            Svet(EditorLayers.Selected, invalid);
            DragTarget();
        }
        else
        {
            Svet(MouseButton.obj == Node ? EditorLayers.Selected : EditorLayers.Rest, invalid);
        }
        MirrorRule();
        if (Twin is not null)
        {
            FollowTwin();
        }
        KeepLastPose();
        BuyWhenCovered();
    }

    // A press on this copy: it leads its pair, shows its card and is dragged.
    private void TakeHold()
    {
        glav = true;
        rig?.kinematic = false;
        Settled = false;
        if (Twin is { } twin)
        {
            twin.glav = false;
            twin.rig?.kinematic = true;
        }
        Svoistva();
        Butt();
        Scene.Find(Category.PartColoursTab)?.GetComponent<Category>()?.CvetButt();
        nagatie = true;
        if (box is { isTrigger: false })
        {
            SetTrigger(true);
        }
        pos0 = Node.Position;
        if (Cam is { } camera)
        {
            Vector3 screen = camera.WorldToScreenPoint(pos0);
            posCurcor0 = new Vector3(EditorPointer.Position(Input) - new Vector2(screen.X, screen.Y), 0f);
        }
    }

    /// <summary>Makes the part's box a trigger or solid. A twin's box is always a trigger: it only shows where the pair meets others, and on a thin body the two boxes of a pair would otherwise push each other off the skin.</summary>
    private void SetTrigger(bool isTrigger)
    {
        if (box is not null && box.isTrigger != isTrigger)
        {
            box.isTrigger = isTrigger;
        }
        if (Twin?.box is { isTrigger: false } twinBox)
        {
            twinBox.isTrigger = true;
        }
    }

    private void DragTarget()
    {
        if (Cam is not { } camera)
        {
            return;
        }
        v = camera.WorldToScreenPoint(Node.Position);
        Vector2 pointer = EditorPointer.Position(Input);
        v = new Vector3(pointer.X - posCurcor0.X, pointer.Y - posCurcor0.Y, v.Z);
        v = camera.ScreenToWorldPoint(v);
        Vector3 at = Node.Position;
        a = v.X - at.X;
        b = v.Y - at.Y;
        c = MathF.Sqrt(a * a + b * b);
        vForce = c > 0f ? new Vector3(a / c, b / c, 0f) : Vector3.Zero;
        force = c > FarDrag ? FarPull : PullPerUnit * c;
    }

    // The last valid pose: where a dropped invalid part goes back to.
    private void KeepLastPose()
    {
        if (nagatie)
        {
            return;
        }
        Cube? twin = Twin;
        if (red)
        {
            lastPos = SidePose();
            lastRot = Node.LocalEulerAngles;
            if (twin is not null)
            {
                twin.lastPos = lastPos;
                twin.lastRot = twin.Node.LocalEulerAngles;
            }
        }
        else
        {
            lastPos = Node.Position;
            lastRot = Node.LocalEulerAngles;
            if (twin is not null)
            {
                twin.lastPos = twin.Node.Position;
                twin.lastRot = twin.Node.LocalEulerAngles;
            }
        }
    }

    private Vector3 SidePose() => new(SideX, 0f, Node.LocalPosition.Z);

    protected override void FixedStep()
    {
        if (!glav || rig is null)
        {
            return;
        }
        HoldDepth();
        if (nagatie)
        {
            if (a == 0f && b == 0f)
            {
                return;
            }
            rig.kinematic = false;
            rig.drag = DragWhileDragged;
            rig.AngularVelocity = Vector3.Zero;
            rig.Velocity = vForce * force;
            rig.useGravity = false;
            return;
        }
        // A part is judged by its first frame step; until then it has not been seen valid and cannot land.
        if (red || !init)
        {
            return;
        }
        dir = grad90 ? Vector3.UnitZ : Node.Forward;
        if (grad90)
        {
            Node.Position = Node.Position with { Z = FaceDepth };
        }
        rig.drag = DragAtRest;
        if (!razmesh)
        {
            razmesh = true;
            Twin?.razmesh = true;
            if (MouseButton.obj == Node)
            {
                Butt();
            }
        }
        Press();
    }

    /// <summary>A resting part's origin stays this far off the skin, times its size: its box ends a little short of it.</summary>
    public const float SkinGap = 0.2f;

    // Within this of its resting distance a part has settled.
    private const float SettleBand = 0.03f;

    /// <summary>The part lies still on the skin: its pose is kept as it is until it is dragged or the skin moves away from it or into it.</summary>
    /// <remarks>A part the slot load restores starts settled, so a stored pose comes back exactly.</remarks>
    public bool Settled { get; set; }

    // How far from the skin the part was when it settled; unknown until its first rest check.
    private float settledOff = float.NaN;
    private int stillSteps;

    // A pressed part that has not moved this much for this many physics steps rests against the skin.
    private const float StillSpeed = 0.02f;
    private const int StillStepsToSettle = 10;

    // A resting side part is pressed toward the skin until it is within reach of its resting distance, and then
    // placed there exactly and held still; one that a wide piece holds off the skin settles where it stops. Either
    // way it neither creeps over the skin nor rocks against it, and the same pose comes back the same after a save.
    // A part the body has grown into steps straight out; one the body has shrunk away from is pressed on again.
    private void Press()
    {
        rig!.kinematic = false;
        float off = float.NaN;
        if (!grad90 && Scene.Systems.Get<Physics3DWorld>().Raycast(new Ray(Node.Position, dir), AttachReach, layerTrue, out RaycastHit3D skin))
        {
            off = skin.Distance - SkinGap * MathF.Abs(Node.LocalScale.X);
            if (off < SettleBand)
            {
                if (off != 0f)
                {
                    Node.Position += dir * off;
                }
                HoldStill(0f);
                return;
            }
        }
        if (grad90)
        {
            rig.AddForce(dir * PressForce);
            return;
        }
        if (Settled)
        {
            if (float.IsNaN(settledOff))
            {
                settledOff = off;
            }
            if (!float.IsNaN(off) && MathF.Abs(off - settledOff) < SettleBand)
            {
                HoldStill(settledOff);
                return;
            }
            Settled = false;
        }
        rig.AddForce(dir * PressForce);
        stillSteps = rig.Velocity.Length() < StillSpeed ? stillSteps + 1 : 0;
        if (stillSteps >= StillStepsToSettle && !float.IsNaN(off))
        {
            HoldStill(off);
        }
    }

    private void HoldStill(float off)
    {
        Settled = true;
        settledOff = off;
        stillSteps = 0;
        rig!.Velocity = Vector3.Zero;
        rig.kinematic = true;
    }

    // Parts move in the screen's plane only: a side part stays at the depth of the body's widest pair, where its
    // rays meet the skin, and contacts with the rounded body never push it forward or back.
    private void HoldDepth()
    {
        if (grad90 || rig is null)
        {
            return;
        }
        Vector3 at = Node.LocalPosition;
        if (at.Z != 0f)
        {
            Node.LocalPosition = at with { Z = 0f };
        }
        Vector3 velocity = rig.Velocity;
        if (velocity.Z != 0f)
        {
            rig.Velocity = velocity with { Z = 0f };
        }
    }

    /// <summary>The orientation search: turns the part through 36 angles until its forward ray meets the body; true when attached.</summary>
    public bool Povorot()
    {
        pov = aa = Node.LocalEulerAngles;
        if (nagatie)
        {
            float x = Node.LocalPosition.X;
            if (x > SideTurnFrom)
            {
                pov = aa = RightTurn;
            }
            else if (x < -SideTurnFrom)
            {
                pov = aa = LeftTurn;
            }
        }
        prit = false;
        if (grad90)
        {
            dir = Vector3.UnitZ;
            Node.Position = Node.Position with { Z = FaceDepth };
        }
        teloFund = false;
        Physics3DWorld rays = Scene.Systems.Get<Physics3DWorld>();
        if (nagatie && !grad90)
        {
            FaceTheSkin(rays);
        }
        else
        {
            for (p = aa.X; p < aa.X + FullTurn; p += SearchStep)
            {
                Node.LocalEulerAngles = new Vector3(p, pov.Y, pov.Z);
                dir = grad90 ? Vector3.UnitZ : Node.Forward;
                var ray = new Ray(Node.Position, dir);
                if (rays.Raycast(ray, AttachReach, layerTrue, out _))
                {
                    teloFund = true;
                    prit = !(nagatie && Blocked(rays, ray));
                    break;
                }
                if (grad90)
                {
                    break;
                }
            }
        }
        if (!prit)
        {
            dir = grad90 ? Vector3.UnitZ : Node.Forward;
            Node.LocalEulerAngles = aa;
        }
        telo = prit;
        if (grad90)
        {
            Node.LocalEulerAngles = FaceTurn;
        }
        return prit;
    }

    // A dragged part turns to face the skin square: of the 36 angles whose rays meet the body, the one that meets
    // it most nearly along its normal and near, so that it comes down straight onto a rounded nose, tail or thin flank
    // rather than at the first slant that grazes it. It keeps its angle while that stays nearly as square, so it
    // does not flicker between neighbours as it moves. At rest a part keeps the first angle from its own that
    // meets the body, so a settled part never turns.
    private void FaceTheSkin(Physics3DWorld rays)
    {
        float current = aa.X;
        float currentSquare = NoHit;
        float bestSquare = NoHit;
        float best = current;
        for (p = aa.X; p < aa.X + FullTurn; p += SearchStep)
        {
            Node.LocalEulerAngles = new Vector3(p, pov.Y, pov.Z);
            Vector3 forward = Node.Forward;
            if (!rays.Raycast(new Ray(Node.Position, forward), AttachReach, layerTrue, out RaycastHit3D hit))
            {
                continue;
            }
            // Square onto the skin first, and of two nearly as square, the nearer.
            float square = -Vector3.Dot(forward, hit.Normal) - NearWeight * hit.Distance;
            if (p == current)
            {
                currentSquare = square;
            }
            if (square > bestSquare)
            {
                bestSquare = square;
                best = p;
            }
        }
        if (bestSquare == NoHit)
        {
            return;
        }
        if (currentSquare >= bestSquare - SquareMargin)
        {
            best = current;
        }
        teloFund = true;
        Node.LocalEulerAngles = new Vector3(best, pov.Y, pov.Z);
        dir = Node.Forward;
        prit = !Blocked(rays, new Ray(Node.Position, dir));
    }

    // How much squarer another angle must meet the skin before a dragged part turns to it.
    private const float SquareMargin = 0.02f;
    private const float NoHit = float.MinValue;

    // How much a nearer skin counts against a squarer one, per unit of distance.
    private const float NearWeight = 0.25f;

    // Another part in front of a dragged part keeps it off. The ray starts inside the part's own box, so the part
    // and its twin step out of the blocking layer while it is cast.
    private bool Blocked(Physics3DWorld rays, Ray ray)
    {
        Node? twin = child0.Exists() ? child0 : null;
        int own = Node.Layer;
        int twins = twin?.Layer ?? 0;
        Node.Layer = Physics3DWorld.IgnoreRaycastLayer;
        twin?.Layer = Physics3DWorld.IgnoreRaycastLayer;
        bool blocked = rays.Raycast(ray, BlockReach, layerFalse, out _);
        Node.Layer = own;
        twin?.Layer = twins;
        return blocked;
    }

    /// <summary>The attach test: a resting part whose forward ray misses the body moves to the side pose.</summary>
    public void ProverkaTela()
    {
        dir = Node.Forward;
        if (grad90 || !glav || nagatie)
        {
            return;
        }
        float reach = Node.LocalScale.X * AttachTestPerScale;
        if (Scene.Systems.Get<Physics3DWorld>().Raycast(new Ray(Node.Position, dir), reach, layerTrue, out _))
        {
            return;
        }
        rig?.Velocity = Vector3.Zero;
        Node.LocalPosition = SidePose();
        lastPos = Node.Position;
        lastRot = Node.LocalEulerAngles;
        if (Twin is { } twin)
        {
            twin.lastPos = SidePose();
            twin.lastRot = twin.Node.LocalEulerAngles;
        }
    }

    /// <summary>Waits, then runs the attach test; each valid drop starts one.</summary>
    public IEnumerator ControllChast()
    {
        yield return Wait.Seconds(CheckDelay);
        ProverkaTela();
    }

    // A part dropped where it cannot stay goes back to its last valid pose, or beside the creature.
    private void DropInvalid()
    {
        rig?.Velocity = Vector3.Zero;
        if (lastPos.X != 0f && lastPos.Y != 0f && teloFund)
        {
            Node.Position = lastPos;
            Node.LocalEulerAngles = lastRot;
            return;
        }
        Node.LocalPosition = SidePose();
        lastPos = Node.Position;
        Node.LocalEulerAngles = lastRot = RightTurn;
        if (Twin is { } twin)
        {
            twin.lastPos = SidePose();
            twin.lastRot = twin.Node.LocalEulerAngles;
        }
    }

    /// <summary>An invalid resting part that has touched the body moves beside the creature, keeping its turn.</summary>
    public void MonstrRed()
    {
        if (!glav || !red || nagatie)
        {
            return;
        }
        lastPos = SidePose();
        lastRot = Node.LocalEulerAngles;
        if (Twin is { } twin)
        {
            twin.lastPos = lastPos;
            twin.lastRot = twin.Node.LocalEulerAngles;
        }
        Node.LocalPosition = lastPos;
        Node.LocalEulerAngles = lastRot;
        rig?.Velocity = Vector3.Zero;
    }
}
