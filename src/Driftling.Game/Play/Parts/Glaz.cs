using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>An eye part's behaviour: moves its pupil and adds the eye's hit points (so far the mark of an eye).</summary>
public sealed class Glaz : Component;
