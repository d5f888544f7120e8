using System.Globalization;
using Driftling.Engine;
using Driftling.Game.Play.Runner;

namespace Driftling.Game.World.Runner;

/// <summary>The pass zone in an obstacle's gap: each pass scores a point and makes the whole game a little faster.</summary>
public sealed class DisableBalki : Component, ITriggerEnter2D
{
    /// <summary>Each pass multiplies the game's speed by this.</summary>
    public const float SpeedUpPerPass = 1.005f;

    /// <summary>Obstacles passed in this run.</summary>
    public static int score { get; set; }

    /// <summary>The runner's time-scale factor; the pause resumes to it.</summary>
    public static float k { get; set; } = 1f;

    [ResetStatics]
    private static void ResetStatics()
    {
        score = 0;
        k = 1f;
    }

    protected override void Start()
    {
        k = 1f;
        score = 0;
        Time.Scale = 1f;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        // Only the creature's own root box counts, so that a part collider cannot score the same pass again.
        Node entering = other.Node;
        if (entering.Parent is not null || entering.Name != MoveRunner.CreatureName)
        {
            return;
        }
        Pass(Time);
    }

    /// <summary>Counts one pass: the score, its text and the faster game.</summary>
    public static void Pass(GameTime time)
    {
        score++;
        MoveRunner.score?.Text = score.ToString(CultureInfo.InvariantCulture);
        k *= SpeedUpPerPass;
        time.Scale = k;
    }
}
