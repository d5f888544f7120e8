using System.Collections;
using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>A poison cloud: for a while it poisons every other creature inside it at every physics step, then fades and goes.</summary>
/// <remarks>Its owner is never poisoned by it; online it spares creatures outside the owner's size window as it was when released.</remarks>
public sealed class Yad2 : Component, ITriggerStay2D
{
    /// <summary>How long the cloud poisons, and how long it then fades before it goes.</summary>
    public const float ActiveSeconds = 10f;

    public const float FadeSeconds = 10f;

    /// <summary>Poison per second of contact, copied from the gland.</summary>
    public float damage;

    /// <summary>The releasing creature.</summary>
    public Node? rod;

    public bool multiplayer;

    /// <summary>The owner's scale when the cloud started.</summary>
    public float scx = 1f;

    protected override void Start()
    {
        Specifications? owner = rod?.GetComponent<Specifications>();
        multiplayer = owner is { multiplayer: true };
        scx = rod?.LocalScale.X ?? 1f;
        StartRoutine(Life());
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        Node n = other.Node;
        if (n == rod || n.Root == rod)
        {
            return;
        }
        if (n.GetComponent<Specifications>() is { } target)
        {
            Ukol(target);
        }
    }

    /// <summary>Poisons one creature for one physics step.</summary>
    public void Ukol(Specifications obj)
    {
        if (multiplayer && !Specifications.Damb(scx, obj.Node.LocalScale.X))
        {
            return;
        }
        if (obj.Hp() <= 0f)
        {
            return;
        }
        float dose = damage * Time.FixedDelta;
        obj.YadDamage0(multiplayer ? dose * scx : dose);
    }

    private IEnumerator Life()
    {
        yield return Wait.Seconds(ActiveSeconds);
        if (GetComponent<CircleCollider2D>() is { } circle)
        {
            circle.Enabled = false;
        }
        GetComponent<ParticleEmitter>()?.Stop();
        yield return Wait.Seconds(FadeSeconds);
        Node.Remove();
    }
}
