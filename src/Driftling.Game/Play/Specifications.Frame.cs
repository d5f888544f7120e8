using System.Collections;
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Play;

/// <summary>The per-frame work of the player's creature (growth, mass, camera, bars) and the floating hit-point bar.</summary>
public sealed partial class Specifications
{
    /// <summary>The body grows at most this much scale per second.</summary>
    public const float GrowthPerSecond = 1f;

    /// <summary>The body's depth scale, whatever its growth.</summary>
    public const float BodyDepthScale = 0.8f;

    /// <summary>The camera rests while its target is this close.</summary>
    public const float CameraRestBand = 0.3f;

    /// <summary>The camera eases this fraction per second of the way to its target.</summary>
    public const float CameraEasePerSecond = 2f;

    /// <summary>The heads-up bars move at most this much of their length per second.</summary>
    public const float BarSpeed = 4f;

    /// <summary>The floating bar shows this long after a hit, and then fades at this much alpha per second.</summary>
    public const float HpShowSeconds = 2f;
    public const float HpFadePerSecond = 1.5f;

    /// <summary>Scale of the water plane and of each backdrop layer per unit of the online creature's scale.</summary>
    public static readonly Vector3 WaterPerScale = new(23f, 1f, 23f);
    public static readonly Vector3 BackdropPerScale = new(4f, 1f, 4f);

    private Routine? hpView;

    /// <summary>The experience that level <paramref name="level"/> needs.</summary>
    public static float ExperienceNeed(int level) => 10f * level + 5f;

    protected override void Step()
    {
        if (isMonstr)
        {
            monstrPos = Node.Position;
        }
        else if (!isLocalPlayer)
        {
            Enabled = false;
            return;
        }
        if (rig is not null && rig.Mass > PlayerMassLimit && (multiplayer || isMonstr))
        {
            rig.Mass = PlayerMass;
        }
        float dt = Time.Delta;
        if (!multiplayer)
        {
            Grow(dt);
            EaseCamera(camSize1, dt);
        }
        else
        {
            float size = Node.LocalScale.X;
            if (water is not null)
            {
                water.LocalScale = WaterPerScale * size;
            }
            if (fon1 is not null)
            {
                fon1.LocalScale = BackdropPerScale * size;
            }
            if (fon2 is not null)
            {
                fon2.LocalScale = BackdropPerScale * size;
            }
            camSize2 = camSize1 * size;
            EaseCamera(camSize2, dt);
        }
        if (ImHp is not null)
        {
            ImHp.fillAmount = Maths.MoveTowards(ImHp.fillAmount, Maths.SafeDivide(curHp, maxHp), BarSpeed * dt);
        }
        if (exH is not null)
        {
            exH.fillAmount = Maths.MoveTowards(exH.fillAmount, exp / ExperienceNeed(level), BarSpeed * dt);
        }
    }

    private void Grow(float dt)
    {
        Vector3 scale = Node.LocalScale;
        if (sc0.X == scale.X)
        {
            return;
        }
        if (sc0.X > scX)
        {
            sc0 = sc00;
        }
        sc0.Z = BodyDepthScale;
        Node.LocalScale = Maths.MoveTowards(scale, sc0, GrowthPerSecond * dt);
        if (move is not null)
        {
            kSc = Node.LocalScale.X / BodyDepthScale;
            move.maxSpeedPow = kSc * kSc * move.maxSpeedPow0;
        }
    }

    private void EaseCamera(float target, float dt)
    {
        if (MathF.Abs(camSize0 - target) <= CameraRestBand || !float.IsFinite(target))
        {
            return;
        }
        camSize0 += (target - camSize0) * MathF.Min(1f, CameraEasePerSecond * dt);
        if (cam is not null)
        {
            cam.orthographicSize = camSize0;
        }
    }


    private void ShowHpBar()
    {
        if (hpView is not null)
        {
            StopRoutine(hpView);
        }
        hpView = Node.ActiveInHierarchy ? StartRoutine(HpView()) : null;
    }

    private void SizeHpBar()
    {
        if (spriteHp is not null)
        {
            float share = Math.Max(0f, Maths.SafeDivide(curHp, maxHp));
            spriteHp.LocalScale = hpScale with { X = hpScale.X * share };
        }
    }

    private IEnumerator HpView()
    {
        showHp = true;
        hps?.On();
        SizeHpBar();
        yield return null;
        yield return Wait.Seconds(HpShowSeconds);
        while (yadHpMax > 0f)
        {
            for (int i = 0; i < 5; i++)
            {
                yield return null;
            }
            SizeHpBar();
        }
        showHp = false;
        float alpha = spriteHpRenderer?.color.A ?? 0f;
        while (alpha > 0f)
        {
            alpha = Maths.MoveTowards(spriteHpRenderer?.color.A ?? 0f, 0f, HpFadePerSecond * Time.Delta);
            if (spriteHpRenderer is not null)
            {
                spriteHpRenderer.color = spriteHpRenderer.color.WithAlpha(alpha);
            }
            if (rend2 is not null)
            {
                rend2.color = rend2.color.WithAlpha(alpha);
            }
            yield return null;
        }
        hps?.Off();
        hpView = null;
    }
}
