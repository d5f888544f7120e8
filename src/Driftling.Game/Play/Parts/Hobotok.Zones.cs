using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>The proboscis's two zones: what enters and leaves them, and how the next target is chosen.</summary>
public sealed partial class Hobotok
{
    /// <summary>Grass came into the outer zone: it is drawn in when the proboscis has no target.</summary>
    public void HobotokEnter1(Trava t)
    {
        if (t.GetDelete())
        {
            return;
        }
        MoveToEnd(enterObj1, t);
        if (HasTarget || t.GetUse())
        {
            return;
        }
        Enabled = true;
        TakeDrawn(t);
    }

    /// <summary>Grass came into the mouth zone: while drawing, it is taken into the mouth (even another item than the drawn one).</summary>
    public void HobotokEnter2(Trava t)
    {
        if (t.GetDelete())
        {
            return;
        }
        MoveToEnd(enterObj2, t);
        if (enter2 || !enter1 || t.GetUse())
        {
            return;
        }
        Take(t);
        if (bm is not null)
        {
            bm.eda0 = true;
        }
        Heavy(TakingMass);
        TakeIntoMouth(t);
    }

    /// <summary>Grass left the outer zone: a target that leaves is let go and the next one is chosen.</summary>
    public void HobotokExit1(Trava t)
    {
        enterObj2.Remove(t);
        enterObj1.Remove(t);
        enterObj2.Remove(t);
        enterObj1.Remove(t);
        if (t.obj != trava)
        {
            return;
        }
        if (!t.GetDelete())
        {
            SetSolid(t, true);
            t.SetUse(false);
        }
        FindNew();
    }

    /// <summary>Grass left the mouth zone: a removed target makes way for the next; a live one stays the target.</summary>
    public void HobotokExit2(Trava t)
    {
        enterObj2.Remove(t);
        enterObj2.Remove(t);
        if (t.obj != trava)
        {
            return;
        }
        if (t.GetDelete())
        {
            FindNew();
        }
        else
        {
            t.SetUse(false);
        }
    }

    /// <summary>The outer zone was switched off: lets go of everything.</summary>
    public void Dis()
    {
        if (enter2 && celTrava.Exists() && !celTrava.GetDelete())
        {
            celTrava.SetUse(false);
            SetSolid(celTrava, true);
        }
        enterObj1.Clear();
        enterObj2.Clear();
        enter1 = enter2 = false;
        trava = null;
        celTrava = null;
        celTransform = null;
        if (bm is not null)
        {
            bm.eda0 = false;
        }
        if (rodSpec is not null && rodRig is not null && HeavyKind)
        {
            rodRig.Mass = FreeMass;
        }
    }

    /// <summary>Chooses the next target among the grass in the zones, or none.</summary>
    public void FindNew()
    {
        trava = null;
        DropFirstStale(enterObj2);
        DropFirstStale(enterObj1);
        enter1 = enter2 = false;
        if (enterObj1.Count > 0)
        {
            bool taken = enterObj2.Count == 0 ? Find1() || Find2() : Find2() || Find1();
            if (!taken)
            {
                enter1 = enter2 = false;
            }
        }
        else
        {
            Enabled = false;
        }
        if (!HasTarget)
        {
            if (bm is not null)
            {
                bm.eda0 = false;
            }
            Heavy(FreeMass);
            Enabled = false;
        }
        else if (enter2)
        {
            if (bm is not null)
            {
                bm.eda0 = true;
            }
            Heavy(EatingMass);
        }
    }

    private bool Find1()
    {
        foreach (Trava t in enterObj1)
        {
            if (t.Exists() && !t.GetUse())
            {
                Enabled = true;
                TakeDrawn(t);
                enter2 = false;
                return true;
            }
        }
        return false;
    }

    private bool Find2()
    {
        foreach (Trava t in enterObj2)
        {
            if (t.Exists() && !t.GetUse())
            {
                Take(t);
                TakeIntoMouth(t);
                Enabled = true;
                return true;
            }
        }
        return false;
    }

    private void TakeDrawn(Trava t)
    {
        Take(t);
        if (t.rig is not null)
        {
            t.rig.LinearDrag = DrawnDrag;
        }
        enter1 = true;
    }

    private void TakeIntoMouth(Trava t)
    {
        t.SetUse(true);
        SetSolid(t, false);
        enter1 = false;
        enter2 = true;
    }

    private void Take(Trava t)
    {
        celTrava = t;
        trava = t.obj;
        celRigidbody = t.rig;
        celTransform = t.tr;
    }

    private static void SetSolid(Trava t, bool solid)
    {
        if (t.col is not null)
        {
            t.col.IsTrigger = !solid;
        }
    }

    private static void MoveToEnd(List<Trava> list, Trava t)
    {
        list.Remove(t);
        list.Add(t);
    }

    // One empty or removed entry goes each time, as the lists are kept.
    private static void DropFirstStale(List<Trava> list)
    {
        int i = list.FindIndex(static t => !t.Exists());
        if (i >= 0)
        {
            list.RemoveAt(i);
        }
    }
}
