using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>The mouth's two zones: what enters and leaves them, and how the next target is chosen.</summary>
public abstract partial class BitingMouth
{
    /// <summary>A creature came into the outer zone: it becomes the target when the mouth has none.</summary>
    public void ChelustEnter1(Node obj)
    {
        enterObj1.Add(obj);
        if (HasTarget)
        {
            return;
        }
        TakeCreatureOuter(obj);
        RunClip();
        // A creature that reached the mouth zone first is in the mouth already: the bite need not wait for it to come again.
        if (enterObj2.Contains(obj))
        {
            EnterMonstr2(obj);
            enter1 = false;
            enter2 = true;
        }
    }

    /// <summary>A creature came into the mouth zone: while the mouth waits, it becomes the one in the mouth, whichever was waited for.</summary>
    public void ChelustEnter2(Node obj)
    {
        enterObj2.Add(obj);
        if (!enter1 || enter2)
        {
            return;
        }
        EnterMonstr2(obj);
        SnapIfOpen();
        enter1 = false;
        enter2 = true;
    }

    public void ChelustExit1(Node obj)
    {
        enterObj1.Remove(obj);
        if (obj == celChelust)
        {
            FindNew();
        }
    }

    public void ChelustExit2(Node obj)
    {
        enterObj2.Remove(obj);
        if (obj == celChelust)
        {
            FindNew();
        }
    }

    public void ChelustEnterMyaso1(Myaso m) => EnterFood1(Food.Of(m), enterM1, enterM2, m);

    public void ChelustEnterMyaso2(Myaso m) => EnterFood2(Food.Of(m), enterM2, m);

    public void ChelustExitMyaso1(Myaso m) => ExitFood(Food.Of(m), enterM1, enterM2, m, outer: true);

    public void ChelustExitMyaso2(Myaso m) => ExitFood(Food.Of(m), enterM1, enterM2, m, outer: false);

    public void ChelustEnterTrava1(Trava t) => EnterFood1(Food.Of(t), enterT1, enterT2, t);

    public void ChelustEnterTrava2(Trava t) => EnterFood2(Food.Of(t), enterT2, t);

    public void ChelustExitTrava1(Trava t) => ExitFood(Food.Of(t), enterT1, enterT2, t, outer: true);

    public void ChelustExitTrava2(Trava t) => ExitFood(Food.Of(t), enterT1, enterT2, t, outer: false);

    /// <summary>The outer zone was switched off (the creature hid or left): lets go of everything, food in the mouth included.</summary>
    public void Dis()
    {
        if (enter2 && !monstr)
        {
            Release(celFood);
        }
        enterObj1.Clear();
        enterObj2.Clear();
        enterM1.Clear();
        enterM2.Clear();
        enterT1.Clear();
        enterT2.Clear();
        enter1 = enter2 = false;
        LoseTarget();
    }

    /// <summary>Chooses the next target among what the zones hold, mouth first when something is in it, or none.</summary>
    public void FindNew()
    {
        DropFirstStale(enterM2);
        DropFirstStale(enterM1);
        DropFirstStale(enterT2);
        DropFirstStale(enterT1);
        DropFirstStale(enterObj1);
        DropFirstStale(enterObj2);
        enter1 = enter2 = false;
        LoseTarget();
        bool outer = enterObj1.Count > 0 || enterM1.Count > 0 || enterT1.Count > 0;
        bool inMouth = enterObj2.Count > 0 || enterM2.Count > 0 || enterT2.Count > 0;
        if (outer)
        {
            celChelust = null;
            celFood = default;
            _ = inMouth ? Find2() || Find1() : Find1() || Find2();
        }
        else if (isOpen)
        {
            // Nothing left to wait for: the held-open mouth runs on to its shut pose and rests there.
            RunClip();
        }
        if (!HasTarget)
        {
            Enabled = false;
        }
        TargetChosen();
    }

    // The outer zone: meat first, else grass, else the first creature; pieces in use hold back the kinds after them.
    private bool Find1()
    {
        celChelust = null;
        if (enterM1.Count > 0)
        {
            if (enterM1.Find(static m => m.Exists() && !m.GetUse()) is { } m)
            {
                TakeFoodOuter(Food.Of(m));
            }
        }
        else if (enterT1.Count > 0)
        {
            if (enterT1.Find(static t => t.Exists() && !t.GetUse()) is { } t)
            {
                TakeFoodOuter(Food.Of(t));
            }
        }
        else if (enterObj1.Count > 0)
        {
            TakeCreatureOuter(enterObj1[0]);
        }
        if (celChelust is null)
        {
            enter1 = enter2 = false;
            Enabled = false;
        }
        if (enter1 != isOpen)
        {
            RunClip();
        }
        return celChelust is not null;
    }

    // The mouth zone: the same order; what it takes snaps at the next shut pose.
    private bool Find2()
    {
        celChelust = null;
        if (enterM2.Count > 0)
        {
            if (enterM2.Find(static m => m.Exists() && !m.GetUse()) is not { } m)
            {
                return false;
            }
            TakeIntoMouth(Food.Of(m));
        }
        else if (enterT2.Count > 0)
        {
            if (enterT2.Find(static t => t.Exists() && !t.GetUse()) is not { } t)
            {
                return false;
            }
            TakeIntoMouth(Food.Of(t));
        }
        else if (enterObj2.Count > 0)
        {
            EnterMonstr2(enterObj2[0]);
        }
        else
        {
            enter2 = false;
            return false;
        }
        enter1 = false;
        enter2 = true;
        RunClip(isOpen ? SnapSpeed : 1f);
        return true;
    }

    private void EnterFood1<T>(Food food, List<T> outerList, List<T> mouthList, T item) where T : Component
    {
        if (food.Removing)
        {
            return;
        }
        MoveToEnd(outerList, item);
        if (food.InUse || HasTarget)
        {
            return;
        }
        TakeFoodOuter(food);
        RunClip();
        if (mouthList.Contains(item))
        {
            FoodEntersMouth();
            TakeIntoMouth(food);
            enter1 = false;
            enter2 = true;
        }
    }

    private void EnterFood2<T>(Food food, List<T> mouthList, T item) where T : Component
    {
        if (food.Removing)
        {
            return;
        }
        MoveToEnd(mouthList, item);
        if (food.InUse || enter2 || !enter1)
        {
            return;
        }
        FoodEntersMouth();
        TakeIntoMouth(food);
        SnapIfOpen();
        enter1 = false;
        enter2 = true;
    }

    private void ExitFood<T>(Food food, List<T> outerList, List<T> mouthList, T item, bool outer) where T : Component
    {
        if (outer)
        {
            outerList.Remove(item);
        }
        mouthList.Remove(item);
        mouthList.Remove(item);
        if (outer)
        {
            outerList.Remove(item);
        }
        if (celChelust is null || food.Node != celChelust)
        {
            return;
        }
        Release(food);
        FindNew();
    }

    private void TakeCreatureOuter(Node obj)
    {
        celChelust = obj;
        celFood = default;
        monstr = true;
        enter1 = true;
        enter2 = false;
        Enabled = true;
    }

    // Food on its way to the mouth passes through bodies: drawn solid, it would shove its own eater about.
    private void TakeFoodOuter(Food food)
    {
        food.SetSolid(false);
        celFood = food;
        celChelust = food.Node;
        monstr = false;
        enter1 = true;
        enter2 = false;
        Enabled = true;
    }

    private void EnterMonstr2(Node obj)
    {
        celChelust = obj;
        celFood = default;
        monstr = true;
        Enabled = true;
        celSpec = obj.GetComponent<Specifications>();
    }

    // Food in the mouth passes through bodies while it is eaten, and is kept from other mouths when this one marks it.
    private void TakeIntoMouth(Food food)
    {
        celFood = food;
        celChelust = food.Node;
        monstr = false;
        Enabled = true;
        if (MarksFoodInUse)
        {
            food.SetUse(true);
        }
        food.SetSolid(false);
    }

    // Food let go of is free for other mouths again and solid, unless it is on its way out.
    private void Release(Food food)
    {
        if (!food.Exists || food.Removing)
        {
            return;
        }
        if (MarksFoodInUse)
        {
            food.SetUse(false);
        }
        food.SetSolid(true);
    }

    private void SnapIfOpen()
    {
        if (isOpen)
        {
            RunClip(SnapSpeed);
            isOpen = false;
        }
    }

    private static void MoveToEnd<T>(List<T> list, T item)
    {
        list.Remove(item);
        list.Add(item);
    }

    // One empty or removed entry goes at a time, as the lists are kept.
    private static void DropFirstStale<T>(List<T> list) where T : class
    {
        int i = list.FindIndex(static e => e is Node n ? !n.Exists() : e is not Component c || !c.Exists());
        if (i >= 0)
        {
            list.RemoveAt(i);
        }
    }
}
