using System.Collections;
using System.Globalization;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.World;

namespace Driftling.Game.Play;

/// <summary>Experience, DNA points and level-ups, and the slot's stored progress.</summary>
public sealed partial class Specifications
{
    /// <summary>After a level-up, the bots are regenerated this much later.</summary>
    public const float RegenerateDelay = 2f;

    /// <summary>The speed factor grows with the square of the size.</summary>
    public const float LevelSpeedGrowth = LevelGrowth * LevelGrowth;

    /// <summary>The level-bound planes stop easing this close to their target, then snap to it.</summary>
    public const float ResizeStopShare = 1.49f;

    /// <summary>Gains <paramref name="exp0"/> DNA points and, in single play, as much experience; at most one level per call.</summary>
    public void Exper(float exp0)
    {
        if (!float.IsFinite(exp0))
        {
            return;
        }
        dnk += exp0;
        if (multiplayer)
        {
            maxDnk = MathF.Max(maxDnk, dnk);
            return;
        }
        Statistic.Obzhora(exp0);
        exp += exp0;
        adt?.NewText("+" + exp0.ToString(CultureInfo.InvariantCulture));
        if (exp > ExperienceNeed(level))
        {
            LevelUp();
        }
        KeyValueStore store = Runtime.Store;
        store.SetFloat(StoredKeys.Dna(planet), dnk);
        ShowDna();
        store.SetFloat(StoredKeys.Experience(planet), MathF.Round(exp, MidpointRounding.ToEven));
    }

    /// <summary>Restarts the planet's bot generator for the new level band.</summary>
    public void Generate() => Scene.Find("Resp")?.GetComponent<GenerationMobs>()?.Generate();

    /// <summary>Grows the level-bound planes and the cursor by a level's growth over a few frames.</summary>
    public IEnumerator ResizePlane()
    {
        Node?[] nodes = [p1, p2, cursor];
        var targets = new Vector3[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            targets[i] = (nodes[i]?.LocalScale ?? Vector3.Zero) * LevelGrowth;
        }
        float stop = (p1?.LocalScale.X ?? 0f) * ResizeStopShare;
        while (p1 is not null && p1.LocalScale.X < stop)
        {
            for (int i = 0; i < nodes.Length; i++)
            {
                if (nodes[i] is { } n)
                {
                    n.LocalScale = Maths.Lerp(n.LocalScale, targets[i], Time.Delta);
                }
            }
            yield return null;
        }
        for (int i = 0; i < nodes.Length; i++)
        {
            if (nodes[i] is { } n)
            {
                n.LocalScale = targets[i];
            }
        }
    }

    private void LevelUp()
    {
        int old = level;
        exp -= ExperienceNeed(old);
        level = old + 1;
        Respaun.levelM = level;
        Respaun.monstrRost *= LevelGrowth;
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(ResizePlane());
        }
        if (move is not null)
        {
            move.camk0 *= LevelGrowth;
            move.maxSpeedPow *= LevelSpeedGrowth;
            move.maxSpeed0 = 1f;
        }
        scX *= LevelGrowth;
        sc00 *= LevelGrowth;
        sc0 *= LevelGrowth;
        sc000 *= LevelGrowth;
        if (Scene.Find(Settings.CanvasName)?.GetComponent<Settings>()?.waterObj is { } waterObj)
        {
            waterObj.LocalScale *= LevelGrowth;
        }
        ShowLevel();
        Runtime.Store.SetInt(StoredKeys.Level(planet), level);
        Statistic.NewLevel();
        Invoke(Generate, RegenerateDelay);
    }

    private void ShowDna()
    {
        if (dnkText is not null)
        {
            dnkText.Text = MathF.Round(dnk, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
        }
    }

    private void ShowLevel()
    {
        if (levelT is not null)
        {
            levelT.Text = level.ToString(CultureInfo.InvariantCulture);
        }
    }
}
