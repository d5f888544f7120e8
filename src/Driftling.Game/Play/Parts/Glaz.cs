using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;

namespace Driftling.Game.Play.Parts;

/// <summary>An eye part: moves its pupil by the controller's offset each frame, and adds the eye's hit points at its start.</summary>
public sealed class Glaz : Component
{
    /// <summary>The pupil travel of a pupil of world scale 33.6 is 0.9 world units per unit of offset.</summary>
    private const float TravelPerScale = 0.9f / 33.6f;

    /// <summary>The per-level growth slot of the hit-point bonus.</summary>
    private const int HpSlot = 1;

    /// <summary>An object whose circle collider is removed at start, if any.</summary>
    [Template] public Node? rod;

    /// <summary>The pupil's resting place, and the pupil itself.</summary>
    [Template] public Node? trans0;

    [Template] public Node? trans;

    /// <summary>The creature root and its eye controller.</summary>
    public Node? rod0;

    public Glaz0? gl;

    public bool sled;

    /// <summary>How far the pupil travels per unit of the controller's offset.</summary>
    public float r;

    /// <summary>The eye's part record.</summary>
    public ChangeMaterial? change;

    protected override void Start()
    {
        sled = false;
        rod?.GetComponent<CircleCollider2D>()?.RemoveNow();
        rod0 = Node.Root;
        bool runner = Runtime.Store.GetInt(StoredKeys.Planet) == CreatureSlot.Runner;
        change = GetComponent<ChangeMaterial>() ?? Node.Parent?.GetComponent<ChangeMaterial>();
        if (change is { decorBot: true })
        {
            Remove();
        }
        else
        {
            if (change is not null)
            {
                change.level = Math.Max(1, change.level);
                if (!runner)
                {
                    AddHp(change);
                }
            }
            gl = rod0.GetComponent<Glaz0>();
            if (gl is not null)
            {
                if (!gl.gl.Contains(this))
                {
                    gl.gl.Add(this);
                }
                if (!gl.Enabled)
                {
                    Enabled = false;
                }
            }
        }
        if (runner)
        {
            Enabled = false;
        }
        r = MathF.Abs((trans ?? Node).LossyScale.X) * TravelPerScale;
    }

    protected override void Step()
    {
        if (gl is null || trans is null || trans0 is null)
        {
            return;
        }
        trans.Position = trans0.Position + gl.sdvig * r;
    }

    // The whole level counts, not the upgrades above the first; one of a mirrored pair gives half.
    private void AddHp(ChangeMaterial record)
    {
        float gain = record.updateVel.Length > HpSlot ? record.level * record.updateVel[HpSlot] : 0f;
        if (record.two)
        {
            gain *= 0.5f;
        }
        if (rod0?.GetComponent<Specifications>() is { } stats && stats.Hp() > 0f && gain != 0f)
        {
            stats.maxHp += gain;
            stats.maxHp0 += gain;
            stats.Damage(-gain);
        }
    }
}
