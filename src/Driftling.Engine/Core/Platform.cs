namespace Driftling.Engine;

/// <summary>A source of seconds that only moves forward; injected so that a headless run repeats exactly.</summary>
public interface IClock
{
    double Seconds { get; }
}

/// <summary>The wall clock of the machine.</summary>
public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock moved by hand, for tests and scripted runs.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; set; }

    public void Advance(double seconds) => Seconds += seconds;
}

/// <summary>The engine's unseeded random numbers, where a result need not repeat.</summary>
public interface IRandomSource
{
    /// <summary>A uniform value in 0..1, both ends included.</summary>
    float Value();

    /// <summary>A uniform float in min..max, both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A uniform integer from min up to, but never, max (min when max ≤ min).</summary>
    int Range(int min, int max);
}

/// <summary>The engine's random source over .NET's generator; seed it to repeat a run.</summary>
public sealed class SystemRandomSource(int? seed = null) : IRandomSource
{
    private readonly Random random = seed is int s ? new Random(s) : new Random();

    public float Value() => (float)(random.Next(0, (1 << 24) + 1) / (double)(1 << 24));

    public float Range(float min, float max) => min + (max - min) * Value();

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}

/// <summary>What the game asks of the device it runs on.</summary>
public interface IPlatform
{
    /// <summary>The drawable size in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Dots per inch, or 0 when the platform does not report it.</summary>
    float Dpi { get; }

    string AppVersion { get; }

    DateTime LocalNow { get; }

    /// <summary>Opens an http or https address in the user's browser; anything else is refused.</summary>
    bool OpenUrl(string address);

    /// <summary>Asks the host to end the program after this frame.</summary>
    void Quit();
}

/// <summary>A platform with a fixed screen and no browser, for headless runs.</summary>
public sealed class HeadlessPlatform(int width = 1280, int height = 720) : IPlatform
{
    public int ScreenWidth { get; set; } = width;

    public int ScreenHeight { get; set; } = height;

    public float Dpi { get; set; } = 96f;

    public string AppVersion { get; set; } = "0.0.0";

    public DateTime LocalNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public bool QuitRequested { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    public bool OpenUrl(string address)
    {
        if (!WebAddress.IsOpenable(address))
        {
            return false;
        }
        OpenedUrls.Add(address);
        return true;
    }

    public void Quit() => QuitRequested = true;
}

/// <summary>The rule for which web addresses the game opens.</summary>
public static class WebAddress
{
    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsOpenable(string? address) =>
        !string.IsNullOrWhiteSpace(address)
        && Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
