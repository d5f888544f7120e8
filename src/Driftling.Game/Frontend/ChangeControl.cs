using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend;

/// <summary>The first-run control dialog: time stands still in a play scene until the player picks the stick or tapping.</summary>
public sealed class ChangeControl : Component
{
    /// <summary>The scene's settings, whose control toggle the choice sets.</summary>
    [Template] public Settings? settings;

    /// <summary>The dialog is up and holding time.</summary>
    public bool Holding { get; private set; }

    protected override void Start()
    {
        if (Runtime.Store.GetInt(SettingKeys.ControllChange) == 0)
        {
            Time.Scale = 0f;
            Holding = true;
        }
        else
        {
            Node.SetActive(false);
            Node.Remove();
        }
    }

    /// <summary>The stick.</summary>
    public void Joy() => Choose(tap: false);

    /// <summary>Tap a target.</summary>
    public void Alternative() => Choose(tap: true);

    private void Choose(bool tap)
    {
        if (settings?.controll is { } toggle)
        {
            // The toggle's own handler stores the scheme and switches the steering.
            toggle.SetIsOnWithoutNotify(tap);
            settings.Controll();
        }
        Node.SetActive(false);
        Runtime.Store.SetInt(SettingKeys.ControllChange, 1);
        Holding = false;
        Time.Scale = 1f;
        Node.Remove();
    }
}
