using System.Numerics;

namespace Driftling.Engine;

/// <summary>One animated property of a clip: a curve applied to a node found by its path below the animated node.</summary>
/// <remarks>
/// The path is a list of child names separated by '/', relative to the node that plays the clip; an empty
/// path is that node itself. Blending between clips weighs each track's value by its state's weight.
/// </remarks>
public sealed class ClipTrack
{
    // Applies the sampled value at a clip time, mixed over what is there by a factor (1 replaces it).
    internal delegate void Apply(float time, float factor);

    private const float OnThreshold = 0.5f;

    private readonly Func<Node, Apply?> bind;

    private ClipTrack(string path, string property, float duration, Func<Node, Apply?> bind)
    {
        Path = path;
        Property = property;
        Duration = duration;
        this.bind = bind;
    }

    public string Path { get; }

    /// <summary>What the track animates, for messages.</summary>
    public string Property { get; }

    /// <summary>The time of the track's last key.</summary>
    public float Duration { get; }

    public static ClipTrack Position(string path, VectorCurve curve) => new(path, "local position", curve.Duration, node =>
        (t, k) => node.LocalPosition = k >= 1f ? curve.Evaluate(t) : Vector3.Lerp(node.LocalPosition, curve.Evaluate(t), k));

    public static ClipTrack Scale(string path, VectorCurve curve) => new(path, "local scale", curve.Duration, node =>
        (t, k) => node.LocalScale = k >= 1f ? curve.Evaluate(t) : Vector3.Lerp(node.LocalScale, curve.Evaluate(t), k));

    /// <summary>Local rotation keyed as Euler angles in degrees, so that keys may turn a full circle.</summary>
    public static ClipTrack EulerAngles(string path, VectorCurve degrees) => new(path, "local Euler angles", degrees.Duration, node =>
        (t, k) =>
        {
            Quaternion sampled = Maths.Euler(degrees.Evaluate(t));
            node.LocalRotation = k >= 1f ? sampled : Quaternion.Slerp(node.LocalRotation, sampled, k);
        });

    /// <summary>A number on a component of the target node, set through the given setter.</summary>
    public static ClipTrack Float<TComponent>(string path, FloatCurve curve, Action<TComponent, float> set)
        where TComponent : class => new(path, typeof(TComponent).Name, curve.Duration, node =>
        {
            TComponent? component = node.GetComponent<TComponent>();
            if (component is null)
            {
                return null;
            }
            return (t, k) =>
            {
                if (k >= OnThreshold)
                {
                    set(component, curve.Evaluate(t));
                }
            };
        });

    /// <summary>Finds the target below the animated node; logs an error naming the clip when it is missing.</summary>
    internal (Node Target, Apply Apply)? Bind(Node animated, string clipName)
    {
        Node? target = Path.Length == 0 ? animated : animated.Find(Path);
        if (target is null)
        {
            Log.Error($"clip \"{clipName}\" on \"{animated}\": no child at path \"{Path}\" for its {Property} track");
            return null;
        }
        Apply? apply = bind(target);
        if (apply is null)
        {
            Log.Error($"clip \"{clipName}\" on \"{animated}\": \"{target}\" has no {Property} for its track");
            return null;
        }
        return (target, apply);
    }
}
