using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.World;

namespace Driftling.Game.Frontend;

/// <summary>The pause menu's ways out: to the editor (through the stay's closing fade, or at once), and to the main menu.</summary>
public sealed class Bddg : Component
{
    /// <summary>The scene object that carries the stay manager.</summary>
    public const string StayObject = "Resp";

    /// <summary>Ends the stay: time runs again, the black image shows and the closing fade begins.</summary>
    public void asddf()
    {
        Time.Scale = 1f;
        Scene.Find(StayObject)?.GetComponent<Respaun>()?.BeginClosing();
    }

    /// <summary>Leaves the online service and opens the editor.</summary>
    public void ToRed()
    {
        LeaveOnline();
        Time.Scale = 1f;
        Runtime.LoadScene(SceneIndex.Editor);
    }

    /// <summary>Opens the editor.</summary>
    public void ToRed2()
    {
        Time.Scale = 1f;
        Runtime.LoadScene(SceneIndex.Editor);
    }

    /// <summary>Leaves the online service and opens the main menu.</summary>
    public void ToMainMenu01()
    {
        LeaveOnline();
        Time.Scale = 1f;
        Runtime.LoadScene(SceneIndex.MainMenu);
    }

    /// <summary>Opens the main menu, which sets the time scale itself.</summary>
    public void ToMainMenu() => Runtime.LoadScene(SceneIndex.MainMenu);

    private void LeaveOnline()
    {
        Runtime.GetService<IOnlineConnection>()?.Disconnect();
        if (Scene.Find(OnlineConnection.LobbyObject) is { } code)
        {
            foreach (Component c in code.Components)
            {
                if (c is IOnlineLobby)
                {
                    c.Enabled = false;
                }
            }
        }
    }
}
