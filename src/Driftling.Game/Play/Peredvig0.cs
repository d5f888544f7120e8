using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Online;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Play;

/// <summary>On every creature root: beats the tails and runs the accelerators as fast as the creature swims, and gives their push.</summary>
/// <remarks>
/// The swim comes from whichever steering the creature has: the player's stick or taps, an online owner's
/// streamed input, or a bot's behaviour. The eye controller switches this off while the creature sleeps.
/// </remarks>
public sealed partial class Peredvig0 : Component
{
    /// <summary>A clip time that leaves the clip where it is.</summary>
    private const float KeepTime = Uskoritel.KeepTime;

    /// <summary>Tail speed per unit of bonus for the player and for bots, and for online creatures.</summary>
    private const float TailPerBonus = 0.25f;

    private const float OnlineTailPerBonus = 0.09f;

    /// <summary>Tail speed changes by at most this per second for steered creatures.</summary>
    private const float TailEase = 2f;

    /// <summary>Body animator speed of bots and dead creatures.</summary>
    private const float RestingAnimatorSpeed = 0.5f;

    /// <summary>Accelerators fire at two thirds of full steering, or more.</summary>
    private const float AcceleratorStrength = 2f / 3f;

    /// <summary>Seconds between two gated pushes.</summary>
    private const float PushGap = 0.7f;

    /// <summary>Idle tail speed.</summary>
    public float aa = 0.1f;

    /// <summary>Tail speed last pushed to the tails; −1 forces the next push.</summary>
    public float animSpeed = -1f;

    /// <summary>The driver's view of the press.</summary>
    public bool mouseDown;

    /// <summary>The creature's accelerators and tails; each adds itself at its start.</summary>
    public List<Uskoritel> usk = [];

    public List<Hvost> hvost = [];

    /// <summary>The creature's body animator.</summary>
    [Template] public Animator? anim;

    /// <summary>Gated pushes are refused (menu creatures).</summary>
    [Template] public bool menu;

    private Vector2 a10;
    private Vector2 a20;
    private Vector2 a1;
    private Vector2 a2;
    private Specifications? spec;
    private Move? move;
    private MoveNet? moveNet;
    private BotMove? botMove;
    private Glaz0? gl0;
    private BotMove? bm;
    private float time;

    /// <summary>The creature carries the runner course's control, whose tails beat at full speed without steering.</summary>
    private bool runner;

    protected override void OnEnable() => animSpeed = -1f;

    protected override void Start()
    {
        if (GetComponent<ChangeMaterial>() is { decorBot: true })
        {
            Remove();
        }
        a10 = a20 = Vector2.Zero;
        runner = GetComponent<Runner.MoveRunner>() is not null;
        time = (float)Time.Now;
        aa = 0.1f;
        spec = GetComponent<Specifications>();
        if (Name == "Monstr")
        {
            move = GetComponent<Move>();
        }
        else if (spec is { multiplayer: true })
        {
            moveNet = GetComponent<MoveNet>();
        }
        else
        {
            botMove = GetComponent<BotMove>();
        }
        gl0 = GetComponent<Glaz0>() ?? throw new InvalidOperationException($"\"{Name}\" has a tail driver but no eye controller");
        gl0.pered = this;
        animSpeed = -1f;
        if (move is null && spec is not { multiplayer: true })
        {
            bm = botMove;
        }
    }

    protected override void Step()
    {
        float dt = Time.Delta;
        bool alive = spec is null || spec.Hp() > 0f;
        StepTails(alive, dt);
        if (usk.Count > 0)
        {
            StepAccelerators(alive, dt);
        }
    }

    /// <summary>The gated push: at most one each 0.7 s, none for menu creatures; the accelerators call it at their push event.</summary>
    public void StopPer()
    {
        if (Time.Now <= time + PushGap || menu)
        {
            return;
        }
        StopPerForce();
    }

    /// <summary>The push without the gate: each accelerator pushes the body along its forward axis.</summary>
    public void StopPerForce()
    {
        Body2D? body = GetComponent<Body2D>();
        foreach (Uskoritel u in usk)
        {
            u.AnimSpeed(0f, KeepTime);
            // Online, only the master client pushes.
            if (body is not null && (spec is not { multiplayer: true } || RoomAuthority.IsMaster(Runtime)))
            {
                Vector3 forward = u.Node.Forward * u.f;
                body.AddForce(new Vector2(forward.X, forward.Y));
            }
        }
        a1.Y = 0f;
        time = (float)Time.Now;
    }

    /// <summary>Hands the eased accelerator speed to every accelerator, the others in step with the first.</summary>
    public void SetUsk(float sp, float time00)
    {
        for (int i = 0; i < usk.Count; i++)
        {
            usk[i].AnimSpeed(sp, i == 0 ? KeepTime : time00);
        }
    }

    private void PushTailSpeed(float speed)
    {
        if (speed == animSpeed)
        {
            return;
        }
        animSpeed = speed;
        foreach (Hvost tail in hvost)
        {
            tail.AnimSpeed(speed);
        }
    }

    private void EaseTailSpeed(float target, float dt)
    {
        float from = animSpeed < 0f ? target : animSpeed;
        PushTailSpeed(Maths.MoveTowards(from, target, TailEase * dt));
    }

    private static float SafeRoot(int level) => MathF.Sqrt(Math.Max(1, level));
}
