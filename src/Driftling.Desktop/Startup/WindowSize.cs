using System.Globalization;

namespace Driftling.Desktop.Startup;

/// <summary>A window size in pixels, written WxH.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
