using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend;

/// <summary>A second pair of water and economy toggles; the water toggle is the one on this object, and the water always starts on.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The handler and its flag keep the game's own names.")]
public sealed class WaterToggles : Component
{
    /// <summary>The water toggle's last state: 1 on.</summary>
    public int water1;

    /// <summary>The main camera's culling with and without water.</summary>
    [Template] public int one = -1, two = -1;

    /// <summary>The water plane, found by name.</summary>
    public Node? obj;

    public bool eko;

    [Template] public Toggle? EkoT;

    private Toggle? waterToggle;

    protected override void Start()
    {
        eko = false;
        EkoT?.SetIsOnWithoutNotify(false);
        waterToggle = GetComponent<Toggle>();
        waterToggle?.SetIsOnWithoutNotify(true);
        obj = Scene.Find(Settings.WaterName);
        SetWater(true);
    }

    /// <summary>The water toggle's handler.</summary>
    public void Water0()
    {
        bool on = waterToggle?.IsOn ?? true;
        SetWater(on);
        water1 = on ? 1 : 0;
        Runtime.Store.SetInt(SettingKeys.Water, water1);
    }

    /// <summary>The economy toggle's handler: economy calms the water and runs at 30 frames a second.</summary>
    public void Eko()
    {
        if (EkoT is { IsOn: true })
        {
            waterToggle?.SetIsOnWithoutNotify(false);
            Water0();
            Runtime.TargetFrameRate = Settings.EconomyFrameRate;
        }
        else
        {
            Runtime.TargetFrameRate = Settings.DefaultFrameRate;
        }
    }

    private void SetWater(bool on)
    {
        foreach (Camera camera in Scene.FindComponents<Camera>())
        {
            if (camera.isMain)
            {
                camera.cullingMask = on ? one : two;
            }
        }
        if (obj?.GetComponent<BackdropRenderer>() is { material: { } material })
        {
            material.SetFloat(Settings.CalmProperty, on ? 0f : 1f);
        }
    }
}
