using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>The body's shaping each frame: a tap on the body opens its controls, a tap on a handle selects it, and length and widths ease toward the sliders.</summary>
/// <remarks>
/// The mesh is rebuilt only in frames in which the length or a width moved, and in the first three frames; a change
/// of 0.01 or less snaps without a rebuild. The step runs after every ordinary frame step, once the pointer state
/// of the frame is known.
/// </remarks>
public sealed partial class MonstrChange
{
    /// <summary>How fast the length and the widths ease, per second.</summary>
    public const float LengthRate = 0.3f;
    public const float WidthRate = 0.25f;

    /// <summary>Changes this small snap at once, with no rebuild.</summary>
    public const float Snap = 0.01f;

    /// <summary>Where the handle group waits while the body is not selected.</summary>
    public const float HandlesAwayX = 90000f;

    /// <summary>How far back the deformer's last upload is set, so that the next one happens at once.</summary>
    private const double UploadAtOnce = 10.0;

    /// <summary>The selected handle glows amber; the others keep their own material.</summary>
    private static readonly Color SelectedColour = Color.Hex("#FFC857");

    private Material? chosenHandle;
    private Material?[] restHandle = new Material?[CreatureSave.WidthPoints];

    // The handles wait out of view until the body is pressed.
    protected override void Start() => HideHandles();

    private void HideHandles()
    {
        if (skelet is not null)
        {
            skelet.LocalPosition = skelet.LocalPosition with { X = HandlesAwayX, Z = HandleGroupDepth };
        }
    }

    protected override void LateStep()
    {
        if (MouseButton.push)
        {
            if (o is not null && MouseButton.obj == o)
            {
                OpenBodyControls();
            }
            else if (Skel())
            {
                for (int i = 0; i < sk.Length; i++)
                {
                    if (i != numSk)
                    {
                        SetHandleLayer(i, EditorLayers.Rest);
                    }
                }
            }
            else if (MouseButton.obj is not null)
            {
                for (int i = 0; i < sk.Length; i++)
                {
                    SetHandleLayer(i, EditorLayers.Rest);
                }
                HideHandles();
            }
        }
        Transformation();
        if (!init)
        {
            UploadNow();
            init = true;
            change = true;
        }
        else if (!init2)
        {
            UploadNow();
            init2 = true;
            change = true;
        }
    }

    // The card forgets its part and leaves; the body's sliders come in and the handles show on the body.
    private void OpenBodyControls()
    {
        sv?.obj0 = null;
        Svoictva.pos = Svoictva.HiddenPos;
        Svoictva.posC = Svoictva.Away(Svoictva.pos0);
        Svoictva.posSlM = Svoictva.pos0;
        if (skelet is not null)
        {
            skelet.LocalPosition = new Vector3(0f, skelet.LocalPosition.Y, HandleGroupDepth);
        }
    }

    /// <summary>Re-applies the current length to the body.</summary>
    public void Dlina02() => DlinaChange(dl0);

    /// <summary>A handler the width slider may call; the width follows the slider through <see cref="Shirina"/>.</summary>
    public void ShirinaChange()
    {
    }

    /// <summary>Selects the pressed handle, if the press was on one; its slider shows the handle's current width.</summary>
    public bool Skel()
    {
        for (int i = 0; i < sk.Length; i++)
        {
            if (sk[i] is null || MouseButton.obj != sk[i])
            {
                continue;
            }
            numSk = i;
            SetHandleLayer(i, EditorLayers.Selected);
            if (Scene.Find(WidthSliderName)?.GetComponent<Slider>() is { } slider && skNum[i] is { } point)
            {
                slider.Value = point.sc0;
            }
            return true;
        }
        return false;
    }

    private void SetHandleLayer(int i, int layer)
    {
        Node? handle = sk[i];
        if (handle is null)
        {
            return;
        }
        handle.Layer = layer;
        if (handle.GetComponent<MeshRenderer>() is not { } renderer)
        {
            return;
        }
        restHandle[i] ??= renderer.Material;
        if (layer == EditorLayers.Selected)
        {
            chosenHandle ??= new Material(restHandle[i]?.Shader ?? "creature") { Name = "Width handle (chosen)", Color = SelectedColour };
            renderer.Material = chosenHandle;
        }
        else if (restHandle[i] is { } rest)
        {
            renderer.Material = rest;
        }
    }

    /// <summary>Eases the length and the widths one frame toward their targets and rebuilds the body when either moved.</summary>
    public void Transformation()
    {
        float dt = Time.Delta;
        if (MathF.Abs(dl0 - dl) > Snap)
        {
            dl0 = Toward(dl0, dl, LengthRate * dt);
            change = true;
            UploadNow();
        }
        else
        {
            dl0 = dl;
        }
        for (int i = 0; i < r.Length; i++)
        {
            if (MathF.Abs(r0[i] - r[i]) > Snap)
            {
                r0[i] = Toward(r0[i], r[i], WidthRate * dt);
                change = true;
                UploadNow();
            }
            else
            {
                r0[i] = r[i];
            }
            ShowWidth(i);
        }
        if (change)
        {
            Transformation2();
            change = false;
        }
    }

    /// <summary>Rebuilds the body at the current length and widths and hands it to the renderer and the collider.</summary>
    public void Transformation2()
    {
        DlinaChange(dl0);
        if (nbs is null)
        {
            return;
        }
        nbs.Reset();
        nbs.ShirinaReset();
        for (int i = 0; i < r0.Length; i++)
        {
            ShowWidth(i);
            if (skNum[i] is { } point)
            {
                nbs.Deform1(point.a, r0[i]);
            }
        }
        nbs.Sred();
        nbs.ReColc();
    }

    private void ShowWidth(int i)
    {
        if (sk[i] is { } handle)
        {
            handle.LocalScale = new Vector3(r0[i], 1f, 1f);
        }
        if (skNum[i] is { } point)
        {
            point.sc0 = r0[i];
        }
    }

    private void UploadNow() => BodyDeformer.time20 = Time.Now - UploadAtOnce;

    private static float Toward(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
