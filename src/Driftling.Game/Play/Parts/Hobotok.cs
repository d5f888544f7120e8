using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The grass proboscis: sucks up grass (so far the mark of a grass proboscis, and its eating test).</summary>
public sealed class Hobotok : Component
{
    /// <summary>Whether a creature may eat what the collider holds; a collider without grass passes (so far every collider passes).</summary>
    public static bool Eat(Collider2D grass, Specifications eater) => grass is not null && eater is not null;
}
