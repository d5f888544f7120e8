using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>The save action: validation of every part, then the creature's record and balance, written once.</summary>
public sealed partial class AllObjects
{
    /// <summary>The body length slider, whose value is the stored length.</summary>
    public const string LengthSlider = "SliderSphereDl";

    /// <summary>The save button's action: the first red or unbought part becomes the selected part and nothing is saved; else the record is written and the play scene opens.</summary>
    public void Go()
    {
        // The stored parts come back a second after the editor opens; a save before then would store a creature without them.
        if (!Spauwn.Restored)
        {
            return;
        }
        for (int n = 0; n < i; n++)
        {
            if (objects[n] is not { } node || !node.Exists() || node.GetComponent<Cube>() is not { } part)
            {
                continue;
            }
            part.ProverkaTela();
            part.Povorot();
            part.Svet(EditorLayers.Selected, !part.telo || part.trigger);
            if (part.redCvet || !part.byuing)
            {
                Select(part);
                return;
            }
        }
        if (end)
        {
            return;
        }
        Write();
        end = true;
        if (black is not null)
        {
            black.Node.SetActive(true);
            v = black.color with { A = FadeOutTarget };
        }
    }

    // A part that cannot be saved leads its pair and is shown on the card, bought if it is due.
    private static void Select(Cube part)
    {
        part.glav = true;
        part.Twin?.glav = false;
        part.Svoistva();
        part.Butt();
        MouseButton.obj = part.Node;
    }

    /// <summary>Writes the balance, then every live part in list order, the counts, the widths and last the body length.</summary>
    private void Write()
    {
        KeyValueStore store = Runtime.Store;
        store.SetFloat(StoredKeys.Dna(planet), Spauwn.dnk);
        var save = new CreatureSave();
        foreach (Cube part in Live())
        {
            save.Parts.Add(Record(part));
        }
        for (int point = 1; point <= CreatureSave.WidthPoints; point++)
        {
            save.Widths[point - 1] = Scene.Find(NewSpawn.ControlPointPrefix + point)?.GetComponent<Number>()?.sc0 ?? 1f;
        }
        save.Length = Scene.Find(LengthSlider)?.GetComponent<Slider>()?.Value ?? Spauwn.DefaultLength;
        save.Write(store, planet);
    }

    /// <summary>A part's record: its pose, scale and turn relative to the creature, its level, colours and whether it has a twin.</summary>
    public static SavedPart Record(Cube part)
    {
        Node n = part.Node;
        return new SavedPart
        {
            Id = part.id,
            Position = n.LocalPosition,
            Rotation = n.LocalEulerAngles,
            Scale = n.LocalScale,
            Turn = part.pow,
            Level = part.level,
            Materials = (int[])part.MaterialNum.Clone(),
            Mirrored = part.child0.Exists(),
        };
    }
}
