using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Ads;

/// <summary>Bubbles rising and wobbling through a rectangle, in real time so they move while play stands still.</summary>
public sealed class BubbleField : Component
{
    private const float GoldenTurn = 0.618034f;
    private const float SmallestBubble = 6f;
    private const float LargestBubble = 22f;
    private const float RiseSpeed = 40f;
    private const float WobbleUnits = 6f;

    private readonly List<(UiRect Rect, float X, float Phase, float Speed)> bubbles = [];
    private Vector2 area;
    private float clock;

    /// <summary>Fills an area of the given size with bubbles, spread evenly and started at different heights.</summary>
    public static BubbleField Fill(Node parent, Vector2 size, int count, Color tint)
    {
        Node node = UiKit.Group(parent, "Bubbles", size);
        node.Rect().Stretch();
        BubbleField field = node.AddComponent<BubbleField>();
        field.area = size;
        for (int i = 0; i < count; i++)
        {
            float spread = (i * GoldenTurn) % 1f;
            float side = SmallestBubble + (LargestBubble - SmallestBubble) * ((i * 0.37f + 0.2f) % 1f);
            UiImage bubble = UiKit.Image(node, "Bubble", HouseAdArt.Bubble, new Vector2(side), tint);
            bubble.raycastTarget = false;
            UiRect rect = bubble.Node.Rect();
            rect.anchorMin = rect.anchorMax = Vector2.Zero;
            float x = side + spread * (size.X - 2f * side);
            // Small bubbles rise slower, as in water.
            field.bubbles.Add((rect, x, spread * MathF.Tau, RiseSpeed * (0.5f + side / LargestBubble)));
            rect.AnchoredPosition = new Vector2(x, ((i + 0.5f) / count) * size.Y);
        }
        return field;
    }

    /// <summary>Starts the bubbles over from their first places.</summary>
    public void Restart() => clock = 0f;

    protected override void Step()
    {
        clock += Time.UnscaledDelta;
        float height = area.Y + LargestBubble * 2f;
        for (int i = 0; i < bubbles.Count; i++)
        {
            (UiRect rect, float x, float phase, float speed) = bubbles[i];
            float start = ((i + 0.5f) / bubbles.Count) * area.Y;
            float y = ((start + clock * speed) % height) - LargestBubble;
            rect.AnchoredPosition = new Vector2(x + MathF.Sin(clock * 2f + phase) * WobbleUnits, y);
        }
    }
}
