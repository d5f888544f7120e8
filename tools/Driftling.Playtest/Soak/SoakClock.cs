using Driftling.Desktop.Window;
using Driftling.Engine;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Soak;

/// <summary>Runs the game's frames in steps of a sixtieth of a second of game time, as fast as the machine allows.</summary>
/// <remarks>
/// The window draws one frame in <see cref="DrawEvery"/> and never waits for its frame rate, so half an hour of play
/// takes minutes; every frame still runs the whole simulation and its input.
/// </remarks>
internal sealed class SoakClock
{
    public const int FramesPerSecond = 60;

    private const double FrameSeconds = 1.0 / FramesPerSecond;

    /// <summary>One frame in this many is drawn and shown.</summary>
    private const int DrawEvery = 12;

    private GameWindow? window;
    private Runtime runtime;

    public SoakClock(Runtime runtime, GameWindow? window)
    {
        this.runtime = runtime;
        this.window = window;
    }

    /// <summary>Runs after each frame.</summary>
    public event Action? FrameDone;

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    public double Seconds => (double)Frames / FramesPerSecond;

    /// <summary>True once the game asked to close: the frames stop until it is started again.</summary>
    public bool QuitRequested => window?.QuitRequested ?? runtime.Platform is HeadlessPlatform { QuitRequested: true };

    /// <summary>Follows a game started again after it quit.</summary>
    public void Attach(Runtime newRuntime, GameWindow? newWindow)
    {
        runtime = newRuntime;
        window = newWindow;
    }

    /// <summary>Runs one frame; fails on any error the game logs.</summary>
    public void Frame()
    {
        Frames++;
        if (window is null)
        {
            runtime.RunFrame(FrameSeconds);
        }
        else if (window.PumpEvents(runtime))
        {
            bool draw = Frames % DrawEvery == 0;
            IFrameRenderer? renderer = runtime.Renderer;
            runtime.Renderer = draw ? renderer : null;
            try
            {
                runtime.RunFrame(FrameSeconds);
            }
            finally
            {
                runtime.Renderer = renderer;
            }
            if (draw)
            {
                // The frame's pace belongs to play at the player's speed; here frames follow one another at once.
                int rate = runtime.TargetFrameRate;
                runtime.TargetFrameRate = 0;
                window.Present(runtime);
                runtime.TargetFrameRate = rate;
            }
        }
        FrameDone?.Invoke();
        PlayDriver.ExpectNoErrors();
    }

    /// <summary>Runs that many frames, or fewer if the game asks to close.</summary>
    public void Run(int count)
    {
        for (int i = 0; i < count && !QuitRequested; i++)
        {
            Frame();
        }
    }
}
