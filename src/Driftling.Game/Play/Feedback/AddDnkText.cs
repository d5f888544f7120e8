using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Play.Feedback;

/// <summary>The floating text over the player's creature that shows each gain of DNA points, rising and fading.</summary>
public sealed class AddDnkText : Component
{
    /// <summary>The name of the scene object that carries it.</summary>
    public const string ObjectName = "AddDnkText";

    /// <summary>The name of the player's creature, under which the text rides.</summary>
    public const string PlayerName = "Monstr";

    /// <summary>Colour and position move this fraction per second of the way to their end.</summary>
    public const float EasePerSecond = 2f;

    /// <summary>Below this alpha the text is gone.</summary>
    public const float GoneAlpha = 0.05f;

    /// <summary>The label's colour, hidden and shown.</summary>
    public static Color col0 { get; private set; }

    public static Color col1 { get; private set; } = Color.White;

    /// <summary>The label.</summary>
    [Template] public TextLabel? tm;

    /// <summary>The DNA icon beside the label, tinted like it.</summary>
    [Template] public SpriteRenderer? icon;

    /// <summary>Local start and end positions, relative to the player's creature.</summary>
    public Vector3 pos1 = new(1.5f, 1f, -2f);
    public Vector3 pos0 = new(1.5f, 3.5f, -2f);

    /// <summary>The world rotation kept while shown, so the text stays upright while the creature turns.</summary>
    public Vector3 zer = Vector3.Zero;

    private bool setUp;

    protected override void Start() => SetUp();

    [ResetStatics]
    private static void ResetStatics()
    {
        col0 = default;
        col1 = Color.White;
    }

    /// <summary>Shows the text at its start, opaque; a text already showing starts again.</summary>
    public void NewText(string str)
    {
        SetUp();
        Node.SetActive(true);
        Enabled = true;
        if (tm is not null)
        {
            tm.text = str;
            tm.color = col1;
        }
        Node.LocalPosition = pos1;
        Node.EulerAngles = zer;
    }

    protected override void Step()
    {
        float k = Time.Delta * EasePerSecond;
        if (tm is not null)
        {
            tm.color = Color.Lerp(tm.color, col0, k);
            if (icon is not null)
            {
                icon.color = tm.color;
            }
        }
        Node.LocalPosition = Maths.Lerp(Node.LocalPosition, pos0, k);
        Node.EulerAngles = zer;
        if (tm is null || tm.color.A < GoneAlpha)
        {
            Enabled = false;
            Node.SetActive(false);
        }
    }

    // The first of the start and a gain does it: ride under the player's creature, hidden.
    private void SetUp()
    {
        if (setUp)
        {
            return;
        }
        setUp = true;
        tm ??= GetComponent<TextLabel>();
        if (Scene.Find(PlayerName) is { } player)
        {
            Node.SetParent(player);
        }
        Color c = tm?.color ?? Color.White;
        col1 = c.WithAlpha(1f);
        col0 = c.WithAlpha(0f);
        if (tm is not null)
        {
            tm.color = col0;
        }
        pos1 = new Vector3(1.5f, 1f, -2f);
        pos0 = new Vector3(1.5f, 3.5f, -2f);
        zer = Vector3.Zero;
        Enabled = false;
    }
}
