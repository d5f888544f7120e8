namespace Driftling.Engine;

/// <summary>An event that a state's time passed in one frame, with the fraction of the frame at which it fell.</summary>
internal readonly record struct PassedEvent(ClipState State, int Index, float FrameFraction, float ClipTime, int Version);
