using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>The background music: one player for the whole life of the game, kept across every scene load.</summary>
/// <remarks>The volume is the mixer's master volume, set by the settings; the music's own source plays at half of it.</remarks>
public sealed class FonMusic : Component
{
    /// <summary>The music source's object name, which the settings know.</summary>
    public const string MusicName = "Music";

    /// <summary>Where the loop comes from when it is made after the scene starts: none until it is ready.</summary>
    public Func<AudioClip?>? clipSource;

    private bool started;

    /// <summary>A music player already plays in this process.</summary>
    public static bool play { get; private set; }

    [ResetStatics]
    private static void ResetStatics() => play = false;

    protected override void Awake() => Runtime.KeepAcrossScenes(Node.Root);

    protected override void Start()
    {
        if (play)
        {
            Node.Remove();
            return;
        }
        play = true;
        started = true;
        if (GetComponent<AudioSource>() is { } source)
        {
            source.Volume = Settings.MusicShare;
            source.Loop = true;
        }
    }

    // The loop starts as soon as it exists.
    protected override void Step()
    {
        if (!started || GetComponent<AudioSource>() is not { } source || source.IsPlaying)
        {
            return;
        }
        source.clip ??= clipSource?.Invoke();
        if (source.clip is not null)
        {
            source.Play();
        }
    }
}
