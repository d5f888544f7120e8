using Driftling.Engine;

namespace Driftling.Game.Play;

/// <summary>Keeps the player's swim within what one physics step may move a body.</summary>
public sealed partial class Move
{
    /// <summary>Travel per library step aimed for, under the library's limit.</summary>
    private const float SafeStepTravel = 1.6f;

    /// <summary>Room for the speed to grow before the next physics step.</summary>
    private const float SpeedHeadroom = 1.25f;

    /// <summary>The most library steps a physics step may take, which bounds the cost at high levels.</summary>
    private const int MaxSubsteps = 6;

    // The world grows ×1.5 a level and the swim with it, so at high levels the player covers more than the
    // library's two units a step; the physics then takes shorter steps rather than clamping the speed.
    private void KeepStepsShort(Body2D body)
    {
        float travel = body.Velocity.Length() * Time.FixedDelta * SpeedHeadroom;
        int needed = (int)MathF.Ceiling(travel / SafeStepTravel);
        Scene.Systems.Get<Physics2DWorld>().Substeps = Math.Clamp(needed, 1, MaxSubsteps);
    }
}
