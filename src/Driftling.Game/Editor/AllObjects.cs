using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>The editor's save controller on the main camera, and its part list: it fades the editor in, and its save validates every part, writes the creature and opens the slot's play scene.</summary>
/// <remarks>
/// The part list lives for the process: entries are never removed, and an entry whose part is gone is skipped.
/// The controller is switched on only once the stored parts are back, so a save cannot run before them and wipe
/// the creature. The whole record is written within one frame, and the store commits whole frames only.
/// </remarks>
public sealed partial class AllObjects : Component
{
    /// <summary>Every part registered, in order; an entry's index is its part's <see cref="Cube.numder"/>.</summary>
    public static List<Node?> objects { get; private set; } = [];

    /// <summary>Entries ever added: the index the next entry gets.</summary>
    public static int i { get; private set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        objects = [];
        i = 0;
    }

    /// <summary>Registers a part: it gets the next index.</summary>
    public static void Addd(Node part)
    {
        part.GetComponent<Cube>()!.numder = i;
        objects.Add(part);
        i += 1;
    }

    /// <summary>Hands a list entry to the surviving member of a pair.</summary>
    public static void Put(int index, Node part)
    {
        if (index >= 0 && index < objects.Count)
        {
            objects[index] = part;
        }
    }

    /// <summary>The live leading parts of the list, in order.</summary>
    public static IEnumerable<Cube> Live()
    {
        foreach (Node? n in objects)
        {
            if (n.Exists() && n.GetComponent<Cube>() is { } cube)
            {
                yield return cube;
            }
        }
    }

    /// <summary>The slot whose record the save writes.</summary>
    public static int planet { get; private set; }

    /// <summary>The full-screen image of both fades.</summary>
    [Template] public UiImage? black;

    /// <summary>The record has been written and the fade-out runs.</summary>
    public bool end;

    /// <summary>The fade-in runs.</summary>
    public bool new0;

    /// <summary>The colour the image eases toward.</summary>
    public Color v;

    private const float FadeInRate = 0.8f;
    private const float ClearAlpha = 0.01f;
    private const float DarkAlpha = 0.99f;
    private const float FadeInTarget = -1f;
    private const float FadeOutTarget = 2f;

    protected override void Awake()
    {
        planet = Runtime.Store.GetInt(StoredKeys.Planet);
        black?.Node.SetActive(true);
        end = false;
        new0 = true;
        if (black is not null)
        {
            v = black.color with { A = FadeInTarget };
        }
    }

    protected override void Step()
    {
        if (black is null)
        {
            return;
        }
        float t = Time.Delta;
        if (end)
        {
            if (black.color.A > DarkAlpha)
            {
                Runtime.LoadScene(CreatureSlot.PlayScene(planet));
            }
            black.color = Color.Lerp(black.color, v, Math.Clamp(t, 0f, 1f));
        }
        if (new0)
        {
            if (black.color.A < ClearAlpha)
            {
                new0 = false;
                black.Node.SetActive(false);
            }
            black.color = Color.Lerp(black.color, v, Math.Clamp(FadeInRate * t, 0f, 1f));
        }
    }
}
