namespace Driftling.Engine;

/// <summary>One laid-out line: a run of the source text and where its characters start.</summary>
/// <remarks>
/// Start and Length pick the line's characters out of the source (break spaces excluded); X is the line's
/// left edge and Baseline its baseline's height above the rectangle's bottom, in units; CaretX holds the
/// pen position before each character and after the last.
/// </remarks>
public sealed record TextLine(int Start, int Length, float X, float Baseline, float Width, float[] CaretX)
{
    public int End => Start + Length;
}
