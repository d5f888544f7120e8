namespace Driftling.Game.World;

/// <summary>A behaviour whose step the update queue runs instead of the engine, a few entries a frame.</summary>
public interface IQueueStep
{
    void Update0();
}
