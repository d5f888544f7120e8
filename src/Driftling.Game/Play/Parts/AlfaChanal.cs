using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>Holds its renderer's colour alpha at <see cref="alfa"/>, so a clip or a behaviour can fade it by one number.</summary>
public sealed class AlfaChanal : Component
{
    [Template] public float alfa = 1f;

    /// <summary>The colour last written.</summary>
    public Color c;

    /// <summary>The renderer's material.</summary>
    public Material? m;

    private SpriteRenderer? sprite;

    protected override void Start()
    {
        m = GetComponent<MeshRenderer>()?.Material;
        sprite = m is null ? GetComponent<SpriteRenderer>() : null;
    }

    protected override void Step()
    {
        if (m is not null)
        {
            c = m.Color.WithAlpha(alfa);
            m.Color = c;
        }
        else if (sprite is not null)
        {
            c = sprite.color.WithAlpha(alfa);
            sprite.color = c;
        }
    }
}
