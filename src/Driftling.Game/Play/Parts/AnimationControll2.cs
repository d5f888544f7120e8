namespace Driftling.Game.Play.Parts;

/// <summary>The biting proboscis's clip relay: as <see cref="AnimationControll"/>, but on the player's creature the clip starts halted.</summary>
public sealed class AnimationControll2 : AnimationControll
{
    protected override float StartSpeed() => rod is { Name: Specifications.PlayerName } ? 0f : 1f;
}
