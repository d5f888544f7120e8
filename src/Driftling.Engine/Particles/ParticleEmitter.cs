using System.Numerics;

namespace Driftling.Engine;

/// <summary>Lets out particles at a rate and in bursts, moves them under gravity and drag, and draws them as quads facing the camera.</summary>
/// <remarks>
/// Sizes and speeds are in the emitter's units: particles simulated in world space take the emitter's
/// scale when they are born, particles in local space ride with the node. When the emitter has been
/// stopped and its last particle has died, <see cref="Finished"/> is raised once and the stop action runs.
/// </remarks>
public sealed class ParticleEmitter : Component, IDrawable
{
    private const int CornersPerQuad = 4;

    /// <summary>Particles per second while emitting; 0 lets none out (bursts still fire).</summary>
    [Template] public float emissionRate = 10f;

    [Template] public List<ParticleBurst> bursts = [];

    /// <summary>Seconds of one emission cycle; bursts repeat each cycle when looping.</summary>
    [Template] public float duration = 5f;

    /// <summary>Keeps emitting after the first cycle; otherwise emission stops by itself at its end.</summary>
    [Template] public bool loop = true;

    [Template] public bool playOnEnable = true;

    [Template] public int maxParticles = 200;

    [Template] public float lifetimeMin = 1f;

    [Template] public float lifetimeMax = 1f;

    [Template] public float startSpeedMin = 1f;

    [Template] public float startSpeedMax = 1f;

    [Template] public float startSizeMin = 0.2f;

    [Template] public float startSizeMax = 0.2f;

    [Template] public Color startColor = Color.White;

    /// <summary>Multiplies the size along the particle's life (0..1); none keeps it.</summary>
    [Template] public FloatCurve? sizeOverLife;

    /// <summary>Multiplies the colour along the particle's life (0..1); none keeps it.</summary>
    [Template] public Gradient? colorOverLife;

    [Template] public EmitterShape shape = EmitterShape.Point;

    [Template] public float radius;

    /// <summary>Half-angle in degrees of a cone emitter.</summary>
    [Template] public float coneAngle = 25f;

    /// <summary>World units per second squared.</summary>
    [Template] public Vector3 gravity;

    /// <summary>Slowing per second: each frame the velocity is divided by 1 + dt × drag.</summary>
    [Template] public float drag;

    [Template] public SimulationSpace space = SimulationSpace.World;

    [Template] public EmitterStopAction stopAction = EmitterStopAction.None;

    /// <summary>Drawn with this material; none uses an alpha-blended "particle" material.</summary>
    [Template] public Material? material;

    /// <summary>The sprite of each particle; none uses a soft round dot.</summary>
    [Template] public Texture? texture;

    private Particle[] particles = [];
    private QuadVertex[] corners = [];
    private Material? defaultMaterial;
    private double emissionDebt;
    private float cycleTime;
    private int count;
    private bool played;
    private bool finishedRaised;

    /// <summary>Raised once each time the emitter has stopped and its last particle has died.</summary>
    public event Action<ParticleEmitter>? Finished;

    public bool IsEmitting { get; private set; }

    /// <summary>True while it emits or any particle lives.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    public int ParticleCount => count;

    /// <summary>Starts emitting from the beginning of a cycle.</summary>
    public void Play()
    {
        IsEmitting = true;
        played = true;
        finishedRaised = false;
        cycleTime = 0f;
        emissionDebt = 0;
    }

    /// <summary>Stops letting out particles; the live ones play out unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => count = 0;

    /// <summary>Lets out a number of particles now.</summary>
    public void Emit(int number)
    {
        played = true;
        finishedRaised = false;
        for (int i = 0; i < number; i++)
        {
            Spawn();
        }
    }

    protected internal override void OnEnable()
    {
        Scene.Systems.Get<ParticleSystemRunner>().Add(this);
        if (playOnEnable && !IsEmitting)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Node.Scene?.Systems.Find<ParticleSystemRunner>()?.Remove(this);

    /// <summary>One frame of emission and motion.</summary>
    internal void Simulate(float dt)
    {
        if (IsEmitting)
        {
            EmitFor(dt);
        }
        Move(dt);
        if (played && !IsEmitting && count == 0 && !finishedRaised)
        {
            finishedRaised = true;
            Finished?.Invoke(this);
            RunStopAction();
        }
    }

    private void EmitFor(float dt)
    {
        float from = cycleTime;
        float to = from + dt;
        foreach (ParticleBurst burst in bursts)
        {
            if (burst.Time >= from && burst.Time < to)
            {
                Emit(burst.Count);
            }
        }
        emissionDebt += Math.Max(0f, emissionRate) * (double)dt;
        // A hair of slack, so that a rate times a whole number of frames gives the whole number of particles.
        int due = (int)Math.Floor(emissionDebt + 1e-6);
        emissionDebt = Math.Max(0, emissionDebt - due);
        for (int i = 0; i < due; i++)
        {
            Spawn();
        }
        cycleTime = to;
        if (duration > 0f && cycleTime >= duration)
        {
            if (loop)
            {
                cycleTime -= duration;
            }
            else
            {
                IsEmitting = false;
            }
        }
    }

    private void Spawn()
    {
        if (count >= maxParticles)
        {
            return;
        }
        if (count == particles.Length)
        {
            Array.Resize(ref particles, Math.Min(maxParticles, Math.Max(16, particles.Length * 2)));
        }
        IRandomSource random = Runtime.Random;
        (Vector3 position, Vector3 direction) = StartPlace(random);
        float size = random.Range(startSizeMin, startSizeMax);
        Vector3 velocity = direction * random.Range(startSpeedMin, startSpeedMax);
        if (space == SimulationSpace.World)
        {
            position = Node.TransformPoint(position);
            velocity = Node.TransformVector(velocity);
            size *= MathF.Abs(Node.LossyScale.X);
        }
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(1e-3f, random.Range(lifetimeMin, lifetimeMax)),
            Size = size,
            Color = startColor,
        };
    }

    private (Vector3 Position, Vector3 Direction) StartPlace(IRandomSource random)
    {
        float turn = random.Range(0f, MathF.Tau);
        var inPlane = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f);
        switch (shape)
        {
            case EmitterShape.Circle:
                return (inPlane * radius * MathF.Sqrt(random.Value()), inPlane);
            case EmitterShape.Cone:
                {
                    float spread = MathF.Sin(coneAngle * Maths.DegToRad) * MathF.Sqrt(random.Value());
                    Vector3 direction = Vector3.Normalize(new Vector3(inPlane.X * spread, inPlane.Y * spread, MathF.Sqrt(1f - spread * spread)));
                    return (inPlane * radius * MathF.Sqrt(random.Value()), direction);
                }
            default:
                return (Vector3.Zero, inPlane);
        }
    }

    private void Move(float dt)
    {
        Vector3 pull = gravity * dt;
        if (space == SimulationSpace.Local)
        {
            pull = Node.InverseTransformDirection(pull);
        }
        float slowing = 1f / (1f + dt * MathF.Max(0f, drag));
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + pull) * slowing;
            p.Position += p.Velocity * dt;
        }
    }

    private void RunStopAction()
    {
        switch (stopAction)
        {
            case EmitterStopAction.Disable:
                Enabled = false;
                break;
            case EmitterStopAction.RemoveNode:
                Node.Remove();
                break;
        }
    }

    public void Draw(DrawList list, Camera camera)
    {
        if (count == 0)
        {
            return;
        }
        if (corners.Length < count * CornersPerQuad)
        {
            corners = new QuadVertex[particles.Length * CornersPerQuad];
        }
        Vector3 right = camera.Node.Right;
        Vector3 up = camera.Node.Up;
        Matrix4x4 world = Matrix4x4.Identity;
        if (space == SimulationSpace.Local)
        {
            right = Node.InverseTransformDirection(right);
            up = Node.InverseTransformDirection(up);
            world = Node.LocalToWorld;
        }
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            float life = p.Age / p.Lifetime;
            float half = p.Size * 0.5f * (sizeOverLife?.Evaluate(life) ?? 1f);
            Color color = colorOverLife is null ? p.Color : p.Color * colorOverLife.Evaluate(life);
            Vector3 r = right * half;
            Vector3 u = up * half;
            int at = i * CornersPerQuad;
            corners[at] = new QuadVertex(p.Position - r - u, new Vector2(0, 0), color);
            corners[at + 1] = new QuadVertex(p.Position - r + u, new Vector2(0, 1), color);
            corners[at + 2] = new QuadVertex(p.Position + r + u, new Vector2(1, 1), color);
            corners[at + 3] = new QuadVertex(p.Position + r - u, new Vector2(1, 0), color);
        }
        Material drawWith = material ?? (defaultMaterial ??= new Material("particle")
        {
            Name = "particles",
            Blend = BlendMode.Alpha,
            RenderQueue = RenderQueue.Transparent,
        });
        list.Quads(drawWith, texture ?? SoftDot.Texture, corners.AsSpan(0, count * CornersPerQuad), world);
    }
}
