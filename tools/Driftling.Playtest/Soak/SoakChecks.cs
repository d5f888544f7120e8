using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Playtest.Soak;

/// <summary>What must hold at every moment of play: every number finite and no DNA balance below zero.</summary>
internal static class SoakChecks
{
    /// <summary>Prefix of the stored DNA balances, one per creature slot.</summary>
    private const string DnaPrefix = "dnk.";

    /// <summary>The first fault found, or null when all holds.</summary>
    public static string? Fault(Runtime runtime)
    {
        foreach (Scene scene in new[] { runtime.Kept, runtime.Scene })
        {
            if ((NodeFault(scene) ?? SpecificationsFault(scene)) is { } fault)
            {
                return fault;
            }
        }
        return StoreFault(runtime.Store);
    }

    private static string? NodeFault(Scene scene)
    {
        foreach (Node node in scene.AllNodes())
        {
            if (!Finite(node.LocalPosition) || !Finite(node.LocalScale) || !Finite(node.LocalRotation))
            {
                return $"node \"{node.Name}\" of {scene.Name} stands at {node.LocalPosition}, scale {node.LocalScale}, rotation {node.LocalRotation}";
            }
            if (node.GetComponent<Body2D>() is { } body && (!Finite(body.Velocity) || !float.IsFinite(body.AngularVelocity)))
            {
                return $"the body of \"{node.Name}\" of {scene.Name} moves at {body.Velocity}, turning {body.AngularVelocity}";
            }
        }
        return null;
    }

    private static string? SpecificationsFault(Scene scene)
    {
        foreach (Specifications creature in scene.FindComponents<Specifications>())
        {
            if (!float.IsFinite(creature.dnk) || creature.dnk < 0f)
            {
                return $"the creature \"{creature.Node.Name}\" of {scene.Name} holds {creature.dnk} DNA";
            }
        }
        return null;
    }

    private static string? StoreFault(KeyValueStore store)
    {
        foreach (string key in store.Keys)
        {
            // The store hands out its fallback for a value that is not a finite float: two fallbacks tell them apart.
            float value = store.GetFloat(key, 1f);
            bool finiteReal = value == store.GetFloat(key, 2f);
            if (!finiteReal && store.GetInt(key, 1) != store.GetInt(key, 2) && store.GetString(key, "a") != store.GetString(key, "b"))
            {
                return $"the store holds a number that is not finite under \"{key}\"";
            }
            if (finiteReal && key.StartsWith(DnaPrefix, StringComparison.Ordinal) && value < 0f)
            {
                return $"the balance \"{key}\" is {value}";
            }
        }
        return null;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
