using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Play.Parts;

/// <summary>A part that gives off bubbles: each of its clip's two bubble moments starts a bubble at one of its two vents.</summary>
/// <remarks>
/// A bubble grows in place, at the pace of the creature's tail, while its texture slides in from the vent's side;
/// once it has slid all the way in it is let go and drifts off on its own <see cref="BubbleMove"/>. A decor
/// creature's part removes this component; a sleeping creature's bubbles vanish.
/// </remarks>
public sealed class BubbleContrl : Component
{
    /// <summary>The tail speed at which a bubble grows at its stated rates.</summary>
    private const float IdleTailSpeed = 0.1f;

    /// <summary>How far the texture has to slide from its start before the bubble is let go.</summary>
    private const float SlideToRelease = 0.99f;

    /// <summary>The bubble to copy: a sprite with a material of its own, a 2D body and a switched-off <see cref="BubbleMove"/>.</summary>
    [Template] public Node? bubble0;

    /// <summary>A new bubble's local scale.</summary>
    [Template] public Vector3 sc00 = Vector3.One;

    /// <summary>The texture offset a growing bubble slides toward.</summary>
    [Template] public Vector2 offset;

    /// <summary>A new bubble's local position; the bubble moments set the sign of its y.</summary>
    [Template] public Vector3 pos1;

    /// <summary>The local position a growing bubble moves toward.</summary>
    [Template] public Vector3 pos2;

    /// <summary>Rates per second at the idle tail speed: alpha, texture offset, position.</summary>
    [Template] public float speedCol = 1f;

    [Template] public float speedOff = 1f;

    [Template] public float speedPos = 0.5f;

    /// <summary>The creature's tail driver, whose tail speed paces the growth.</summary>
    public Peredvig0? p;

    private Material? mater;
    private Vector2 off0;
    private bool activ;
    private Body2D? rig;
    private BubbleMove? bm;
    private Node? bubble;
    private Vector3 pp;
    private float a;

    /// <summary>How many bubbles have been started.</summary>
    public int Blown { get; private set; }

    /// <summary>The bubble growing at the vent, if any.</summary>
    public Node? Growing => activ ? bubble : null;

    protected override void Start()
    {
        if (GetComponent<ChangeMaterial>() is { decorBot: true })
        {
            Remove();
            return;
        }
        off0.X = -1f;
        activ = false;
        Node root = Node.Root;
        p = root.GetComponent<Peredvig0>();
        rig = root.GetComponent<Body2D>();
    }

    /// <summary>The first vent's bubble moment: a bubble at the −y side.</summary>
    public void NewBubble1()
    {
        off0.X = 1f;
        pos1.Y = -MathF.Abs(pos1.Y);
        NewBubble0();
    }

    /// <summary>The second vent's bubble moment: a bubble at the +y side.</summary>
    public void NewBubble2()
    {
        off0.X = -1f;
        pos1.Y = MathF.Abs(pos1.Y);
        NewBubble0();
    }

    private void NewBubble0()
    {
        if (!IsActiveAndEnabled || bubble0 is null || p is { Enabled: false })
        {
            return;
        }
        if (activ && bubble.Exists())
        {
            // The next moment came before this bubble was full: let it go as it is.
            pp = bubble!.LocalPosition with { Y = 0f };
            bubble.LocalPosition = pp;
            Release();
        }
        activ = true;
        a = 0f;
        bubble = Scene.Copy(bubble0);
        bm = bubble.GetComponent<BubbleMove>();
        bubble.SetParent(Node, keepWorld: false);
        if (bubble.GetComponent<Body2D>() is { } body)
        {
            body.Simulated = false;
        }
        bubble.LocalRotation = bubble0.LocalRotation;
        off0.X = -off0.X;
        bubble.LocalPosition = pos1;
        bubble.LocalScale = sc00;
        // Each bubble fades and slides on its own, so it gets a material of its own.
        mater = null;
        if (bubble.GetComponent<SpriteRenderer>() is { } look)
        {
            mater = new Material(look.DrawMaterial);
            look.material = mater;
            mater.Color = mater.Color.WithAlpha(0f);
            mater.MainTextureOffset = off0;
        }
        Blown++;
    }

    protected override void Step()
    {
        if (!activ)
        {
            return;
        }
        if (!bubble.Exists() || mater is null)
        {
            activ = false;
            return;
        }
        if (MathF.Abs(mater.MainTextureOffset.X - off0.X) >= SlideToRelease)
        {
            Release();
            return;
        }
        // A driver that has not yet pushed its tails reads −1: the bubble waits rather than shrinks.
        float f = MathF.Max(0f, (p?.animSpeed ?? IdleTailSpeed) / IdleTailSpeed);
        float dt = Time.Delta * f;
        a = Maths.MoveTowards(a, 1f, speedCol * dt);
        mater.Color = mater.Color.WithAlpha(a);
        mater.MainTextureOffset = Maths.MoveTowards(mater.MainTextureOffset, offset, speedOff * dt);
        bubble!.LocalPosition = Maths.MoveTowards(bubble.LocalPosition, pos2, speedPos * dt);
    }

    private void Release()
    {
        activ = false;
        if (bm is not null)
        {
            bm.p = p;
            bm.rigT = rig;
            bm.a = a;
            bm.Enabled = true;
        }
    }
}
