using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>The editor's controls worked by their handlers, as the buttons do, for tests that need many quick moves.</summary>
internal sealed class EditorHands(EditorWorld world)
{
    private Scene Scene => world.Scene;

    public MonstrChange Shaper => world.Creature.GetComponent<MonstrChange>()!;

    public Updt Dialogs => Scene.FindComponent<Updt>()!;

    public CubeC Controls => Scene.FindComponent<CubeC>()!;

    public Svoictva Card => Scene.Find(Svoictva.ObjectName)!.GetComponent<Svoictva>()!;

    /// <summary>Opens the preview of a catalogue entry and presses it where it shows; the new part is held at <paramref name="local"/> on the creature and let go.</summary>
    public Cube Take(int entry, Vector3 local)
    {
        Shaper.Button(entry);
        world.Frames(2);
        Spawn preview = Scene.FindComponent<Spawn>()!;
        preview.Take();
        Cube part = Cube.lastSpawn!;
        part.Node.LocalPosition = local;
        part.nagatie = false;
        world.Frames(3);
        return part;
    }

    /// <summary>Shows a part on the card, as a press on it does.</summary>
    public void Select(Cube part)
    {
        part.Svoistva();
        part.Butt();
    }

    public void Upgrade(Cube part)
    {
        Select(part);
        Dialogs.Upd0();
        Dialogs.Upd();
    }

    /// <summary>Asks to delete the card's part and accepts when asked.</summary>
    public void Delete(Cube part)
    {
        Select(part);
        Dialogs.Delete0();
        Controls.Delete();
    }

    /// <summary>Moves a part to a local point and lets it settle there.</summary>
    public void MoveTo(Cube part, Vector3 local, int frames = 4)
    {
        part.Node.LocalPosition = local;
        world.Frames(frames);
    }
}
