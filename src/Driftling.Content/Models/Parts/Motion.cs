using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Short ways to key the parts' clips: eased Euler turns, scales and moves on child paths.</summary>
public static class Motion
{
    public static ClipTrack Turn(string path, params (float Time, Vector3 Degrees)[] keys) =>
        ClipTrack.EulerAngles(path, new VectorCurve(keys, CurveMode.Smooth));

    public static ClipTrack Scale(string path, params (float Time, Vector3 Scale)[] keys) =>
        ClipTrack.Scale(path, new VectorCurve(keys, CurveMode.Smooth));

    public static ClipTrack Move(string path, params (float Time, Vector3 Position)[] keys) =>
        ClipTrack.Position(path, new VectorCurve(keys, CurveMode.Smooth));

    /// <summary>A turn about x of the given degrees, for hinges and beats.</summary>
    public static Vector3 AboutX(float degrees) => new(degrees, 0, 0);

    /// <summary>Adds an event only when the kit wires events (the in-play copy).</summary>
    public static Clip Event(this Clip clip, PartKit kit, float time, string name) => kit.WithEvents ? clip.On(time, name) : clip;
}
