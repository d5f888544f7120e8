using System.Collections;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Online;
using Driftling.Game.Play.Feedback;
using Driftling.Game.World.Runner;

namespace Driftling.Game.Play;

/// <summary>Damage and healing, poison, and the death of every kind of creature.</summary>
/// <remarks>
/// In single play hit points change only through <see cref="Damage"/>; online only the master client
/// subtracts, and every peer applies the result through <see cref="Damage0"/>.
/// </remarks>
public sealed partial class Specifications
{
    /// <summary>The share of the maximum above which a survived hit plays the heavy-hit sound.</summary>
    public const float HeavyHitShare = 0.33f;

    /// <summary>For this long after a respawn (and after the application starts) hit points do not change.</summary>
    public const float ProtectionSeconds = 5f;

    /// <summary>Online attacks land only between creatures whose size ratio lies strictly inside this window.</summary>
    public const float SmallestSizeRatio = 0.4f;
    public const float LargestSizeRatio = 2.5f;

    /// <summary>A poison tick deals the poison of the whole poisoning this many times per second of the frame.</summary>
    public const float PoisonPerSecond = 3f;

    /// <summary>The runner's chaser falls back this far when the runner survives a hit.</summary>
    public const float ChaserSetBack = 5f;

    /// <summary>A meat piece is this share of the dead creature's size.</summary>
    public const float MeatShare = 0.17f;

    /// <summary>The puff and the meat lie at this depth.</summary>
    public const float EffectDepth = -2f;

    /// <summary>The death takes this long before the meat and the respawn.</summary>
    public const float DeathSeconds = 2f;

    private Routine? poison;

    /// <summary>True when an attacker of scale <paramref name="at"/> may hit a target of scale <paramref name="celAt"/>.</summary>
    public static bool Damb(float at, float celAt)
    {
        float ratio = at / celAt;
        return ratio > SmallestSizeRatio && ratio < LargestSizeRatio;
    }

    /// <summary>Hurts by <paramref name="dd"/>, or heals when it is negative.</summary>
    public void Damage(float dd)
    {
        if (!float.IsFinite(dd))
        {
            return;
        }
        if (!multiplayer)
        {
            if (curHp <= 0f || Time.Now <= timeDead + ProtectionSeconds)
            {
                return;
            }
            curHp -= dd;
            Damage0(dd, curHp);
            return;
        }
        if (Room is { } room)
        {
            if (room.IsMasterClient)
            {
                curHp -= dd;
                room.CallAll(Node, nameof(Damage0), false, dd, curHp);
            }
            return;
        }
        curHp -= dd;
        Damage0(dd, curHp);
    }

    /// <summary>Applies hit points that have been decided: <paramref name="hp00"/> after a change of <paramref name="dd"/>.</summary>
    [RoomCall(RoomSender.Master)]
    public void Damage0(float dd, float hp00)
    {
        curHp = hp00;
        if (dd <= 0f)
        {
            curHp = MathF.Min(curHp, maxHp);
            hp0 = curHp;
            return;
        }
        if (hp00 > 0f)
        {
            HitSurvived(dd);
            return;
        }
        curHp = 0f;
        if (poison is not null)
        {
            StopRoutine(poison);
            poison = null;
        }
        Bleed();
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(HpZero());
        }
    }

    /// <summary>Adds poison; the first dose starts the ticks.</summary>
    public void YadDamage0(float ddy)
    {
        if (!float.IsFinite(ddy))
        {
            return;
        }
        bool first = yadHpMax <= 0f;
        yadHpMax += ddy;
        yadHp += ddy;
        if (first && Node.ActiveInHierarchy)
        {
            poison = StartRoutine(Poison());
        }
    }

    private void HitSurvived(float dd)
    {
        if (dd > HeavyHitShare * maxHp)
        {
            audioManager?.PlayDamage();
        }
        if (!multiplayer && !isMonstr)
        {
            if (yad0.Exists() && yad0.Enabled)
            {
                yad0.Update0();
            }
            if (ship0.Exists() && ship0.Enabled)
            {
                ship0.Update0();
            }
            if (razriad0.Exists() && razriad0.Enabled && !menu)
            {
                razriad0.Update0();
            }
        }
        if (curHp >= maxHp)
        {
            curHp = maxHp;
            hp0 = curHp;
        }
        // A poisoned creature whose bar is up keeps it: restarting would make the bar flicker with every tick.
        if (!menu && (yadHpMax <= 0f || !showHp))
        {
            ShowHpBar();
        }
        if (planet < 0)
        {
            BotRunner.sdvigX += ChaserSetBack;
            Pregrada.time = Time.Now;
        }
    }

    private void Bleed()
    {
        Vector3 p = Node.Position;
        var at = new Vector3(p.X, p.Y, EffectDepth);
        if (multiplayer)
        {
            if (Room is { IsMasterClient: true } room)
            {
                room.Create(RoomObjects.Blood, p, color.R, color.G, color.B, true, at, Node.LocalScale);
            }
            return;
        }
        if (menu || blood is null)
        {
            return;
        }
        Node puff = Scene.Copy(blood, at, Quaternion.Identity);
        puff.LocalScale = Node.LocalScale;
        puff.GetComponent<BloodContrl>()?.Contr(color, false);
    }

    private IEnumerator Poison()
    {
        while (yadHp > 0f)
        {
            yadHp = 0f;
            Damage(yadHpMax * Time.Delta * PoisonPerSecond);
            for (int i = 0; i < 3; i++)
            {
                yield return null;
            }
        }
        yadHpMax = 0f;
        poison = null;
    }

    private IEnumerator HpZero()
    {
        if (!menu)
        {
            foreach (ChangeMaterial record in changeMaterial)
            {
                if (record.Exists())
                {
                    record.Enabled = true;
                }
            }
        }
        if (multiplayer && Room is { IsMasterClient: true })
        {
            Enabled = false;
        }
        if (planet == CreatureSlot.Runner)
        {
            Invoke(ViewScore, DeathSeconds);
            yield break;
        }
        if (ShowsHud && ImHp is not null)
        {
            ImHp.fillAmount = 0f;
        }
        yield return Wait.Seconds(DeathSeconds);
        if (!multiplayer && !isMonstr && !menu)
        {
            yield return LeaveMeat();
        }
        else if (multiplayer && Room is { IsMasterClient: true } room)
        {
            foreach (Vector3 spot in MeatSpots())
            {
                Vector3 size = Node.LocalScale * MeatShare;
                if (room.CreateRoomObject(RoomObjects.Meat, spot) is { } piece)
                {
                    piece.LocalScale = size;
                    room.CallAll(piece, nameof(MyasoNet.MSc0), true, size);
                }
            }
        }
        if (isMonstr)
        {
            Statistic.Mertvec();
            timeDead = Time.Now;
            RestartMonstr();
        }
        else if (!multiplayer)
        {
            ResetMobD();
            yield return null;
            yield return null;
        }
        else if (Room is not { } r || r.IsMasterClient)
        {
            Restart();
        }
    }

    // Below-left, below-right and centre of the creature, each taken where the creature is at that moment.
    private IEnumerator LeaveMeat()
    {
        for (int i = 0; i < 3; i++)
        {
            if (myaso is not null)
            {
                Node piece = Scene.Copy(myaso, MeatSpots()[i], Quaternion.Identity);
                piece.LocalScale = Node.LocalScale * MeatShare;
            }
            yield return null;
            yield return null;
        }
    }

    private Vector3[] MeatSpots()
    {
        Vector3 p = Node.Position;
        Vector3 s = Node.LocalScale;
        return [new(p.X - s.X, p.Y - s.Y, p.Z), new(p.X + s.X, p.Y - s.Y, p.Z), p];
    }
}
