namespace Driftling.Engine;

/// <summary>One playing sound inside the mixer; touched only under the mixer's lock.</summary>
internal sealed class Voice(AudioClip clip, float gain, bool loop)
{
    public AudioClip Clip { get; } = clip;

    /// <summary>The next sample frame to play.</summary>
    public int Frame;

    public float Gain = gain;

    public bool Loop = loop;

    public bool Paused;

    /// <summary>Played to its end or stopped; the mixer has let go of it.</summary>
    public bool Done;
}
