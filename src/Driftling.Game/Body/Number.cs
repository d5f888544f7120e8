using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>A width control point of the body: turns its handle's height on the creature into the body row it widens.</summary>
/// <remarks>
/// The handle hangs in the handle group, and the height is taken in the frame of that group's parent, so the row
/// is the same however the creature is turned or scaled. On the creature templates that parent is the group the
/// builders move with the body length, so a handle keeps its row at every length. The row is kept within the
/// reach of the deformer's falloff, so a wild height never yields a wild number.
/// </remarks>
public sealed class Number : Component
{
    /// <summary>Stored key of the current creature slot.</summary>
    public const string SlotKey = "Planet";

    /// <summary>Stored width of a point: this prefix, the point number, a dot, the slot.</summary>
    public const string WidthKeyPrefix = "Sphere";

    private const float HeightOffset = 1.62f;
    private const float OffsetScale = 50f;

    // Rows further than the falloff's reach from every body row change nothing, so a row is kept within them.
    private const int LowestRow = BodyLines.FirstRow - 61;
    private const int HighestRow = BodyLines.LastRow + 61;

    // Per point 1 to 5: the height at which the point sits on its base row, and how fast it leaves it.
    private static readonly (float Centre, float Gain)[] Points = [(2.92f, 16f), (2.4f, 8f), (1.88f, 4f), (1.36f, 2f), (0.84f, 1f)];

    /// <summary>The control point's number, 1 to 6.</summary>
    [Template] public int number;

    /// <summary>The body row computed by <see cref="SetA"/>.</summary>
    public int a;

    /// <summary>Copy of the base row made by <see cref="SetA"/>.</summary>
    public int a0;

    /// <summary>The point's base row.</summary>
    [Template] public int a00;

    /// <summary>The width factor stored for this point, read at start.</summary>
    public float sc;

    /// <summary>The stored width factor that the editor changes and saves.</summary>
    public float sc0;

    /// <summary>The creature slot.</summary>
    public int planet;

    /// <summary>The height value of the last <see cref="SetA"/>.</summary>
    public float q;

    /// <summary>The height value for which <see cref="a"/> was last computed.</summary>
    public float q0 = float.NaN;

    /// <summary>The handle group, the handle's parent.</summary>
    public Node? skelet;

    /// <summary>The parent of the handle group, in whose frame the height is read.</summary>
    public Node? rod;

    public Node? tr;

    public Node? trRod;

    /// <summary>Height offset of the last computation.</summary>
    public float m;

    /// <summary>The stored width key of a control point in a slot.</summary>
    public static string WidthKey(int point, int slot) => $"{WidthKeyPrefix}{point}.{slot}";

    protected override void Start()
    {
        planet = Runtime.Store.GetInt(SlotKey);
        sc = Runtime.Store.GetFloat(WidthKey(number, planet));
        sc0 = sc;
        if (skelet is null)
        {
            Bind();
        }
    }

    protected override void Step() => SetA();

    /// <summary>Computes the body row <see cref="a"/> from the handle's height on the creature.</summary>
    public void SetA()
    {
        if (tr is null)
        {
            Bind();
        }
        if (tr is null || trRod is null)
        {
            return;
        }
        // A creature squashed flat has no height to read; the row stays as it was.
        if (!Matrix4x4.Invert(trRod.LocalToWorld, out Matrix4x4 toRoot))
        {
            return;
        }
        float h = Vector3.Transform(tr.Position, toRoot).Y + HeightOffset;
        if (!float.IsFinite(h))
        {
            return;
        }
        q = h;
        if (h == q0)
        {
            return;
        }
        q0 = h;
        a0 = a00;
        if (number is >= 1 and <= 5)
        {
            (float centre, float gain) = Points[number - 1];
            m = h - centre;
            float v = m * (m * OffsetScale) * gain;
            float row = a00 - MathF.Round(Maths.Clamp(v, a00 - HighestRow, a00 - LowestRow), MidpointRounding.ToEven);
            a = Maths.Clamp((int)row, LowestRow, HighestRow);
        }
        else if (number == 6)
        {
            a = a00;
        }
    }

    private void Bind()
    {
        skelet = Node.Parent;
        rod = skelet?.Parent;
        tr = Node;
        trRod = rod;
        planet = Runtime.Store.GetInt(SlotKey);
    }
}
