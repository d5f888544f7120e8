namespace Driftling.Engine;

/// <summary>A named state of an animator: the clip it plays and that clip's own speed.</summary>
public sealed record AnimatorState(string Name, Clip Clip, float Speed = 1f);
