namespace Driftling.Engine;

/// <summary>The engine's clocks: scaled game time, real time, the frame and the physics step.</summary>
public sealed class GameTime
{
    /// <summary>The longest frame that counts; a longer pause is taken as this much.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    public const float DefaultFixedDelta = 0.02f;

    private float scale = 1f;

    /// <summary>Scaled seconds since the process started.</summary>
    public double Now { get; internal set; }

    /// <summary>Real seconds since the process started.</summary>
    public double RealNow { get; internal set; }

    /// <summary>Scaled seconds of this frame (inside a physics step, the step's length).</summary>
    public float Delta { get; internal set; }

    /// <summary>Real seconds of this frame, capped like <see cref="Delta"/>.</summary>
    public float UnscaledDelta { get; internal set; }

    /// <summary>Scaled seconds of one physics step.</summary>
    public float FixedDelta { get; set; } = DefaultFixedDelta;

    /// <summary>Frames run since the process started.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>True while physics steps run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>How fast game time runs against real time; 0 stops it.</summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value >= 0f ? value : 1f;
    }
}
