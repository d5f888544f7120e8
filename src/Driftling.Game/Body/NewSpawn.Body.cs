using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>The body steps of the builder: length and widths.</summary>
public sealed partial class NewSpawn
{
    private const float ControlsHeightPerShortening = 2f;
    private const float ControlsDepth = -2f;

    /// <summary>Applies body length factor <paramref name="d00"/>: control points, mesh, box collider, swim state, stats.</summary>
    public void Dlina(float d00)
    {
        controls ??= Node.FindDeep(ControlGroupName);
        controls?.LocalPosition = new Vector3(0f, ControlsHeightPerShortening * (1f - MathF.Sqrt(d00)), ControlsDepth);
        deformer?.Dlina(d00);
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            BodyBox.FitLength(box, d00);
        }
        GetComponent<Animator>()?.Play(BodySwimState.NameFor(d00));
        specs ??= GetComponent<Play.Specifications>();
        specs?.dl = d00;
    }

    /// <summary>Applies width factor <paramref name="r"/> at control point <paramref name="num"/> (1 to 6).</summary>
    public void ShirinaS(float r, int num)
    {
        controls ??= Node.FindDeep(ControlGroupName);
        Number? point = (controls ?? Node).FindDeep(ControlPointPrefix + num)?.GetComponent<Number>();
        if (point is null || deformer is null)
        {
            Log.Warn($"body builder on \"{Node}\": no control point {num}; its width stays as modelled");
            return;
        }
        point.SetA();
        deformer.Deform1(point.a, r);
    }
}
