using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Play.Feedback;

/// <summary>The flash of a discharge: its branching bolts flicker between a few shapes and turns, then fade out.</summary>
public sealed class DischargeFlash : Component
{
    /// <summary>How long the bolts show, and how often they jump to another shape.</summary>
    public const float ShowSeconds = 0.45f;

    public const float FrameSeconds = 0.05f;

    /// <summary>The bolt pictures to flicker between.</summary>
    [Template] public Sprite[] frames = [];

    private SpriteRenderer? bolts;
    private float age;
    private float nextFrame;
    private int frame;

    protected override void Start()
    {
        bolts = GetComponent<SpriteRenderer>();
        Jump();
    }

    protected override void Step()
    {
        if (bolts is null)
        {
            return;
        }
        age += Time.Delta;
        if (age >= ShowSeconds)
        {
            bolts.Enabled = false;
            Enabled = false;
            return;
        }
        if (age >= nextFrame)
        {
            Jump();
        }
        // Bright at once, then a quick fall-off: a crack rather than a glow.
        float t = age / ShowSeconds;
        bolts.color = bolts.color.WithAlpha((1f - t) * (1f - t));
    }

    private void Jump()
    {
        nextFrame = age + FrameSeconds;
        if (bolts is null || frames.Length == 0)
        {
            return;
        }
        frame = (frame + 1) % frames.Length;
        bolts.sprite = frames[frame];
        // A turn in the play plane only, whatever the organ the flash hangs on does: the bolts always face the camera.
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Runtime.Random.Range(0f, MathF.Tau));
    }
}
