using Driftling.Engine;

namespace Driftling.Game.Play.Feedback;

/// <summary>The holder of the floating hit-point bar above a creature: shows and hides the bar's sprites.</summary>
/// <remarks>The holder's own sprite is the bar's background; <see cref="sprite1"/> is the fill the creature's stats scale.</remarks>
public sealed class HpS : Component
{
    /// <summary>The bar's fill sprite.</summary>
    [Template] public Node? sprite1;

    /// <summary>An optional label that shows and hides with the bar.</summary>
    [Template] public TextLabel? text;

    /// <summary>An optional renderer that shows and hides with the bar.</summary>
    [Template] public MeshRenderer? m;

    public SpriteRenderer? sprite1r;
    public SpriteRenderer? sprite0r;

    /// <summary>The bar is shown.</summary>
    public bool b;

    private bool setUp;

    protected override void Awake() => SetUp();

    /// <summary>Both bar sprites become opaque and are shown.</summary>
    public void On()
    {
        SetUp();
        b = true;
        Show(sprite0r);
        Show(sprite1r);
        if (text is not null)
        {
            text.color = text.color.WithAlpha(1f);
            text.Enabled = true;
        }
        if (m is not null)
        {
            m.Enabled = true;
        }
    }

    /// <summary>Hides the bar.</summary>
    public void Off()
    {
        SetUp();
        b = false;
        if (sprite0r is not null)
        {
            sprite0r.Enabled = false;
        }
        if (sprite1r is not null)
        {
            sprite1r.Enabled = false;
        }
        if (text is not null)
        {
            text.Enabled = false;
        }
        if (m is not null)
        {
            m.Enabled = false;
        }
    }

    /// <summary>Below this alpha of the background the whole bar is hidden.</summary>
    public const float HiddenBelowAlpha = 0.1f;

    /// <summary>Carries the background's alpha over to the fill and the label; a bar faded almost out is hidden.</summary>
    public void Update0100()
    {
        SetUp();
        if (sprite0r is null)
        {
            return;
        }
        float al = sprite0r.color.A;
        if (sprite1r is not null)
        {
            sprite1r.color = sprite1r.color.WithAlpha(al);
        }
        if (text is not null)
        {
            text.color = text.color.WithAlpha(al);
        }
        if (al < HiddenBelowAlpha)
        {
            sprite0r.Enabled = false;
            sprite1r?.Enabled = false;
            text?.Enabled = false;
        }
    }

    private static void Show(SpriteRenderer? renderer)
    {
        if (renderer is not null)
        {
            renderer.color = renderer.color.WithAlpha(1f);
            renderer.Enabled = true;
        }
    }

    // Either the engine's awake or a first call from the creature's stats does it; the bar starts hidden.
    private void SetUp()
    {
        if (setUp)
        {
            return;
        }
        setUp = true;
        sprite1r = sprite1?.GetComponent<SpriteRenderer>();
        sprite0r = GetComponent<SpriteRenderer>();
        Off();
    }
}
