using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Frontend;

/// <summary>The pause menu's way back to the editor: it starts the stay's closing fade and bonus offer.</summary>
public sealed class Bddg : Component
{
    /// <summary>The scene object that carries the stay manager.</summary>
    public const string StayObject = "Resp";

    /// <summary>Ends the stay: time runs again, the black image shows and the closing fade begins.</summary>
    public void asddf() => Scene.Find(StayObject)?.GetComponent<Respaun>()?.BeginClosing();
}
