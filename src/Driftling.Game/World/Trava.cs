using System.Collections;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Online;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.World;

/// <summary>A grass item floating in the soup: food for grazers while its level suits the player, scenery otherwise.</summary>
/// <remarks>
/// The eating parts coordinate through two flags, being eaten and being removed; online only the master's
/// flags count and it mirrors each change to every peer. Grass eaten in single play goes 7 s after the first bite.
/// </remarks>
public sealed class Trava : Component, IQueueStep
{
    /// <summary>Grass eaten in single play is removed this long after the first bite, whether the eater finishes or not.</summary>
    public const float EatenRemovalDelay = 7f;

    /// <summary>The player level above which grass levels are lifted by tens.</summary>
    private const int LevelLiftThreshold = 10;

    /// <summary>Alpha lost per second while the grass fades out.</summary>
    private const float FadeOutPerSecond = 3.5f;

    /// <summary>Where the body goes after a fade when its collider was already a trigger.</summary>
    private static readonly Vector2 FarPushFromTrigger = new(200f, -400f);

    /// <summary>The player's creature; the stay manager sets it on the grass it makes.</summary>
    public Node? gamer;

    /// <summary>The grass level, compared with the eater's level by <see cref="Hobotok.Eat"/>.</summary>
    [Template] public int level = 1;

    /// <summary>Grass items that belong to this one and are removed with it.</summary>
    [Template] public Trava?[] trava = [];

    /// <summary>1 when the item was counted as edible in <see cref="Respaun.num_trav"/> at its start.</summary>
    public int ves;

    public Node? tr;
    public Body2D? rig;
    public CircleCollider2D? col;

    /// <summary>Being eaten; read through <see cref="GetUse"/>.</summary>
    public bool use;

    /// <summary>Being removed; read through <see cref="GetDelete"/>.</summary>
    public bool delete;

    /// <summary>The item's own node, read by the eating parts.</summary>
    public Node? obj;

    /// <summary>The network side; present only on networked grass.</summary>
    public TravaNetwork? travaNet;

    /// <summary>The level lift for high-level players is done (the stay manager does it for the grass it makes).</summary>
    public bool levelUp;

    /// <summary>The item's picture, faded out at removal.</summary>
    public SpriteRenderer? r;

    /// <summary>The colour being faded.</summary>
    public Color c = Color.White;

    /// <summary>The tint of grass that the player cannot eat: it stays on as dim scenery.</summary>
    [Template] public Color inedibleTint = new(0.55f, 0.62f, 0.6f, 0.7f);

    // The eaters may read the parts before the first step, so they are taken at creation too.
    protected override void Awake() => TakeParts();

    protected override void Start()
    {
        r = GetComponentInChildren<SpriteRenderer>();
        travaNet = GetComponent<TravaNetwork>();
        gamer ??= Scene.Find(Specifications.PlayerName);
        TakeParts();

        bool edible = true;
        Specifications? player = gamer.Exists() ? gamer.GetComponent<Specifications>() : null;
        if (player is not null)
        {
            if (!levelUp)
            {
                if (player.level > LevelLiftThreshold)
                {
                    level += 10 * (player.level / 10);
                }
                levelUp = true;
            }
            edible = Hobotok.Eat(this, player);
        }
        ves = edible ? 1 : 0;
        Respaun.num_trav += ves;

        if (player is not null)
        {
            if (edible)
            {
                Node.SetParent(null);
            }
            else
            {
                MakeScenery();
            }
        }
        if (Scene.Find(Specifications.PlayerName).Exists())
        {
            Ochered.ochered?.trava2.Add(this, once: true);
        }
    }

    private void TakeParts()
    {
        obj = Node;
        tr = Node;
        rig ??= GetComponent<Body2D>();
        col ??= GetComponent<CircleCollider2D>();
    }

    // Grass the player cannot eat loses its body and is left to look at, larger and dimmer than food.
    private void MakeScenery()
    {
        rig?.RemoveNow();
        col?.RemoveNow();
        rig = null;
        col = null;
        if (r is not null)
        {
            r.color *= inedibleTint;
        }
        Enabled = false;
    }

    /// <summary>Being eaten, as this peer may see it: false on an online peer that is not the master.</summary>
    public bool GetUse() => FoodRoom.Decides(Runtime) && use;

    /// <summary>Being removed, as this peer may see it: false on an online peer that is not the master.</summary>
    public bool GetDelete() => FoodRoom.Decides(Runtime) && delete;

    /// <summary>Marks the grass as being eaten; in single play it goes a few seconds after the first bite.</summary>
    public void SetUse(bool use0)
    {
        if (travaNet is not null)
        {
            FoodRoom.Master(Runtime)?.CallAll(Node, nameof(SetTravaUse), false, use0);
        }
        else if (use0)
        {
            Invoke(Destr, EatenRemovalDelay);
        }
        use = use0;
    }

    /// <summary>Marks the grass as being removed; the master mirrors it online.</summary>
    public void SetDelete(bool delete0)
    {
        if (travaNet is not null)
        {
            FoodRoom.Master(Runtime)?.CallAll(Node, nameof(SetTravaDelete), false, delete0);
        }
        delete = delete0;
    }

    /// <summary>The master's call: the grass is being eaten.</summary>
    [RoomCall(RoomSender.Master)]
    public void SetTravaUse(bool b0) => use = b0;

    /// <summary>The master's call: the grass is being removed.</summary>
    [RoomCall(RoomSender.Master)]
    public void SetTravaDelete(bool b0) => delete = b0;

    /// <summary>Culls grass that has drifted out of the player's reach, unless it is being eaten.</summary>
    public void Update0()
    {
        if (gamer.Exists() && !use && WorldReach.IsFar(Node.Position, gamer.Position))
        {
            Destr();
        }
    }

    /// <summary>Removes the grass and every item that belongs to it: fade, then the careful removal.</summary>
    public void Destr()
    {
        if (delete || IsRemoved)
        {
            return;
        }
        foreach (Trava? part in trava)
        {
            if (part.Exists() && part != this)
            {
                part.Destr();
            }
        }
        Respaun.num_trav -= ves;
        SetDelete(true);
        StartRoutine(Removal());
    }

    /// <summary>Has no effect; kept for the callers that grow grass.</summary>
    public void TravUp()
    {
    }

    private IEnumerator Removal()
    {
        if (!col.Exists())
        {
            Node.Remove();
            yield break;
        }
        if (r is not null)
        {
            c = r.color;
            while (c.A > 0f)
            {
                c = c.WithAlpha(MathF.Max(0f, c.A - FadeOutPerSecond * Time.Delta));
                r.color = c;
                yield return null;
            }
        }
        if (col.IsTrigger)
        {
            if (r is not null)
            {
                r.Enabled = false;
            }
            TouchRemoval.Push(Node, rig, FarPushFromTrigger);
            yield return null;
            yield return TouchRemoval.Settle();
        }
        else
        {
            col.IsTrigger = true;
            yield return TouchRemoval.Settle();
            TouchRemoval.Push(Node, rig, TouchRemoval.PushAway);
            yield return TouchRemoval.Settle();
        }
        Node.Remove();
    }
}
