using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Content.Models;

/// <summary>The five swim clips of the body: a wave that travels from nose to tail and grows toward the tail.</summary>
/// <remarks>
/// Each clip turns the six bones about their y axis, which bends the body in its own plane. The wave is set as the
/// heading of each band; a bone turns by the difference between its band and the band it hangs from. Short bodies
/// beat a little faster and narrower. The animator's speed sets the pace as the creature swims.
/// </remarks>
public static class BodySwimClips
{
    private const int KeysPerBeat = 24;
    private const float ShortestBeatSeconds = 0.8f;
    private const float BeatSecondsPerState = 0.1f;
    private const float SmallestSwing = 0.7f;
    private const float SwingPerState = 0.075f;

    // Heading swing of each band in degrees, nose to tail, and how far behind the nose its beat runs: wide enough
    // that a stroke reads as a travelling S from across the screen.
    private static readonly float[] SwingDegrees = [5f, 4f, 5f, 11f, 19f, 28f];
    private static readonly float[] LagDegrees = [0f, 25f, 50f, 90f, 130f, 170f];

    /// <summary>The path of each bone below the armature, by bone number.</summary>
    public static string BonePath(int bone)
    {
        var names = new List<string>();
        for (int b = bone; b >= 0; b = BodySkeleton.ParentOf[b])
        {
            names.Add(BodySkeleton.BoneNames[b]);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>Swim clip k (1 to 5), its tracks on paths below the node that plays it, through the armature's path.</summary>
    public static Clip Create(int k, string armaturePath)
    {
        float beat = ShortestBeatSeconds + BeatSecondsPerState * (k - 1);
        float swing = SmallestSwing + SwingPerState * (k - 1);
        var clip = new Clip(BodySwimState.Prefix + k, ClipWrap.Loop, beat);
        for (int bone = 0; bone < BodySkeleton.BoneCount; bone++)
        {
            var keys = new List<(float, Vector3)>();
            for (int i = 0; i <= KeysPerBeat; i++)
            {
                float phase = i / (float)KeysPerBeat;
                keys.Add((phase * beat, new Vector3(0f, swing * LocalTurn(bone, phase), 0f)));
            }
            string path = armaturePath.Length == 0 ? BonePath(bone) : armaturePath + "/" + BonePath(bone);
            clip.Add(ClipTrack.EulerAngles(path, new VectorCurve(keys)));
        }
        return clip;
    }

    /// <summary>The five clips as animator states named "telo1" to "telo5".</summary>
    public static List<AnimatorState> States(string armaturePath) =>
        [.. Enumerable.Range(1, BodySwimState.Count).Select(k => new AnimatorState(BodySwimState.Prefix + k, Create(k, armaturePath)))];

    /// <summary>A bone's turn at a phase of the beat (0..1), in degrees at full swing.</summary>
    public static float LocalTurn(int bone, float phase)
    {
        int parent = BodySkeleton.ParentOf[bone];
        return Heading(bone, phase) - (parent >= 0 ? Heading(parent, phase) : 0f);
    }

    private static float Heading(int bone, float phase) =>
        SwingDegrees[bone] * MathF.Sin(2f * MathF.PI * phase - LagDegrees[bone] * Maths.DegToRad);
}
