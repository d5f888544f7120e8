using System.Collections;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Play;

/// <summary>The player's respawn, the removal and recycling of bots, and the online respawn.</summary>
public sealed partial class Specifications
{
    /// <summary>The player respawns this many world units away on each axis, at least...</summary>
    public const int RespawnNearest = 85;

    /// <summary>...and at most (inclusive).</summary>
    public const int RespawnFarthest = 104;

    /// <summary>The tap cursor's depth, behind the camera's near plane.</summary>
    public const float CursorDepth = -20f;

    /// <summary>A removed bot is pushed this far from the player, so every zone that held it sees it leave.</summary>
    public static readonly Vector2 PushAway = new(200f, 100f);

    /// <summary>A bot this many levels below the player is removed for good rather than pooled.</summary>
    public const int DropLevelGap = 3;

    /// <summary>Respawns the player's creature nearby, at its level's base size, with full hit points.</summary>
    public void RestartMonstr()
    {
        showHp = false;
        IRandomSource random = Runtime.Random;
        float unit = Respaun.monstrRost;
        float sx = random.Range(0, 2) == 0 ? unit : -unit;
        float sy = random.Range(0, 2) == 0 ? unit : -unit;
        int a = random.Range(RespawnNearest, RespawnFarthest + 1);
        int b = random.Range(RespawnNearest, RespawnFarthest + 1);
        Vector3 at = Node.Position - new Vector3(sx * a, sy * b, 0f);
        Node.Position = at;
        sc000.Z = BodyDepthScale;
        if (cursor is not null)
        {
            cursor.Position = new Vector3(at.X, at.Y, CursorDepth);
            Joy.posCurs = cursor.Position;
        }
        Node.LocalScale = sc000;
        Node.LocalEulerAngles = new Vector3(0f, 0f, random.Range(0f, 360f));
        sc0 = Node.LocalScale;
        kSc = Node.LocalScale.X / BodyDepthScale;
        if (move is not null)
        {
            move.maxSpeedPow = kSc * kSc * move.maxSpeedPow0;
        }
        Revive();
        RenewParts();
        GetComponent<Glaz0>()?.Dis();
    }

    /// <summary>Takes a bot off the field; a bot already leaving is not counted twice.</summary>
    public void ResetMob()
    {
        showHp = false;
        if (dis)
        {
            return;
        }
        SetTriggers(true);
        Respaun.numberMob--;
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(Removal());
        }
    }

    /// <summary>As <see cref="ResetMob"/>, with the floating bar hidden first.</summary>
    public void ResetMobD()
    {
        hps?.Off();
        ResetMob();
    }

    /// <summary>Makes a much weaker creature vanish at once: no puff, no meat, no death.</summary>
    public void LowLevelDamage()
    {
        curHp = hp0 = 0f;
        ResetMobD();
    }

    /// <summary>Sends the online respawn to every peer.</summary>
    public void Restart()
    {
        if (Room is { } room)
        {
            room.CallAll(Node, nameof(RestartRPC), false);
        }
        else
        {
            RestartRPC();
        }
    }

    /// <summary>The online respawn: a free spot of the arena (chosen by the master), full hit points, DNA points from 0.</summary>
    [RoomCall(RoomSender.Master)]
    public void RestartRPC()
    {
        showHp = false;
        bool master = Decides;
        if (master)
        {
            Node.Position = Respaun.FindPositionMulti();
            Node.LocalScale = Vector3.One;
            sc0 = Vector3.One;
        }
        Revive();
        dnk = 0f;
        if (master)
        {
            Invoke(HpFull, 1f);
        }
        RenewParts();
    }

    private void Revive()
    {
        Enabled = true;
        hps?.Off();
        maxHp = maxHp0;
        curHp = hp0 = maxHp;
        life = true;
        yadHp = yadHpMax = 0f;
    }

    private IEnumerator Removal()
    {
        if (menu)
        {
            yield return null;
            SetTriggers(false);
            ResetMob0();
            curHp = hp0 = maxHp;
            Node.Position = Respaun.GetPositionMenu();
            GetComponent<BotMoveMenu>()?.NewPosition();
            yield break;
        }
        curHp = 0f;
        yield return null;
        yield return AfterSteps();
        if (gamerM.Exists())
        {
            Vector3 player = gamerM.Position;
            float side = Node.Position.X > player.X ? 1f : -1f;
            var away = new Vector2(player.X + side * PushAway.X, player.Y + PushAway.Y);
            Node.Position = new Vector3(away, Node.Position.Z);
        }
        yield return AfterSteps();
        Node.SetActive(false);
        if (gamerM.Exists() && gamerM.GetComponent<Specifications>() is { } player0 && player0.level - level >= DropLevelGap)
        {
            Node.Remove();
        }
        SetTriggers(false);
    }

    // Three physics steps and two frames: long enough for every trigger zone to report the exit.
    private static IEnumerator AfterSteps()
    {
        for (int i = 0; i < 3; i++)
        {
            yield return Wait.FixedStep;
        }
        yield return null;
        yield return null;
    }
}
