using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.World;

namespace Driftling.Game.Frontend;

/// <summary>The settings panel on "Canvas": graphics level, volume, economy mode and control scheme, stored and applied at once.</summary>
/// <remarks>
/// It also publishes the process-wide switches that play reads (<see cref="JoyContrl"/>, <see cref="partOn"/>,
/// <see cref="ground"/>). The volume is the mixer's master volume, so it holds for every sound, also for the
/// creatures that appear after it was set.
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The handlers and the switches they set keep the game's own names.")]
public sealed partial class Settings : Component
{
    /// <summary>The name of the interface object that carries the settings.</summary>
    public const string CanvasName = "Canvas";

    /// <summary>The tap scheme's target marker, parked in the middle when the scheme changes.</summary>
    public const string CursorName = "Cursor";

    /// <summary>The highest graphics level; it asks before it is taken.</summary>
    public const int HighestLevel = 4;

    /// <summary>Economy mode's frame rate.</summary>
    public const int EconomyFrameRate = 30;

    /// <summary>The platform's own frame rate, used whenever economy mode is off.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>At or below this volume every sound is off.</summary>
    public const float SilentBelow = 0.05f;

    /// <summary>The music plays at this share of the volume.</summary>
    public const float MusicShare = 0.5f;

    /// <summary>The graphics level is applied this long after start, so the water stays on for that second.</summary>
    public const float LevelDelay = 1f;

    /// <summary>Level 0 shrinks textures to a quarter of each side.</summary>
    public const int LowTextureLimit = 2;

    /// <summary>The main camera's culling with water and without it.</summary>
    [Template] public int one = -1, two = -1;

    [Template] public Toggle? ekoTog;

    /// <summary>On: tap-a-target steering.</summary>
    [Template] public Toggle? controll;

    /// <summary>The graphics level, options 0 to 4.</summary>
    [Template] public Dropdown? drop;

    [Template] public Slider? sliderSound;

    /// <summary>The ground layers behind and in front of the soup, when the scene has them.</summary>
    [Template] public Node? fonGround, fonGroundPered;

    /// <summary>The water object, scaled ×1.5 at each level-up of the player's creature.</summary>
    [Template] public Node? waterObj;

    /// <summary>The main menu's instance: the frame rate stays at the platform default there.</summary>
    [Template] public bool mainMenu;

    /// <summary>This instance only stores the graphics level; it switches nothing.</summary>
    [Template] public bool menu;

    /// <summary>The panel that asks before the highest graphics level.</summary>
    [Template] public Node? highSetting;

    /// <summary>The player has opened the settings, so the highest level now asks first.</summary>
    public bool init;

    /// <summary>True steers with the stick, false by tapping a target (a missing stored choice means the stick).</summary>
    public static bool JoyContrl { get; set; } = true;

    /// <summary>Tails and accelerators may leave particle trails.</summary>
    public static bool partOn { get; set; } = true;

    /// <summary>The ground layers behind the water and the backdrop creatures are shown.</summary>
    public static bool ground { get; set; } = true;

    /// <summary>The graphics level in force.</summary>
    public static int graficLevel { get; set; } = SettingKeys.DefaultGraphicsLevel;

    /// <summary>The volume in force.</summary>
    public static float soundLevel { get; set; } = SettingKeys.DefaultSoundLevel;

    [ResetStatics]
    private static void ResetStatics()
    {
        JoyContrl = true;
        partOn = true;
        ground = true;
        graficLevel = SettingKeys.DefaultGraphicsLevel;
        soundLevel = SettingKeys.DefaultSoundLevel;
    }

    private int Slot => CreatureSlot.Current(Runtime.Store);

    private bool InRunner => Slot == CreatureSlot.Runner;

    protected override void Start()
    {
        KeyValueStore store = Runtime.Store;
        waterObj ??= Scene.Find(WaterName);
        graficLevel = StoredLevel(store);
        if (InRunner && graficLevel == HighestLevel)
        {
            graficLevel = HighestLevel - 1;
        }
        drop?.SetValueWithoutNotify(graficLevel);
        if (!menu && !InRunner)
        {
            Water(true);
        }
        Invoke(GraficaLevel, LevelDelay);

        soundLevel = Maths.Clamp01(store.GetFloat(SettingKeys.SoundLevel, SettingKeys.DefaultSoundLevel));
        sliderSound?.SetValueWithoutNotify(soundLevel);
        ApplyVolume();

        JoyContrl = false;
        bool economy = store.GetInt(SettingKeys.Ekonom) != 0;
        ekoTog?.SetIsOnWithoutNotify(economy);
        Runtime.TargetFrameRate = economy ? EconomyFrameRate : DefaultFrameRate;
        Eko();
        controll?.SetIsOnWithoutNotify(store.GetInt(SettingKeys.Controll) != 0);
        Controll();
        if (mainMenu)
        {
            inx();
            Invoke(inx, LevelDelay);
        }
    }

    /// <summary>The water object's name in every scene.</summary>
    public const string WaterName = "WaterPlane";

    /// <summary>The stored graphics level; a missing key is the default level.</summary>
    public static int StoredLevel(KeyValueStore store) =>
        Math.Clamp(store.GetInt(SettingKeys.GraficLevel, SettingKeys.DefaultGraphicsLevel), 0, HighestLevel);

    /// <summary>The graphics dropdown's handler; also called a second after start.</summary>
    public void GraficaLevel()
    {
        graficLevel = Math.Clamp(drop?.Value ?? graficLevel, 0, HighestLevel);
        if (menu)
        {
            if (graficLevel == HighestLevel && init)
            {
                highSetting?.SetActive(true);
            }
            else
            {
                StoreLevel();
            }
        }
        else if (graficLevel == HighestLevel)
        {
            if (init)
            {
                highSetting?.SetActive(true);
            }
            else
            {
                HighYes();
            }
        }
        else
        {
            ApplyLevel(graficLevel);
            StoreLevel();
        }
        QuietBackdropOffPlanet();
    }

    /// <summary>What each level below the highest switches: texture limit, trails, water, ground.</summary>
    public static (int TextureLimit, bool Trails, bool Water, bool Ground) LevelRow(int level) => level switch
    {
        0 => (LowTextureLimit, false, false, false),
        1 => (0, false, false, false),
        2 => (0, false, false, true),
        3 => (0, true, false, true),
        _ => (0, true, true, true),
    };

    private void ApplyLevel(int level)
    {
        (int limit, bool trails, bool water, bool groundOn) = LevelRow(level);
        GraphicsSettings.TextureLimit = limit;
        PartOn(trails);
        Water(water);
        GraundSw(groundOn);
    }

    /// <summary>The confirmation's yes: the highest level is stored and water, ground and trails come on.</summary>
    public void HighYes()
    {
        graficLevel = HighestLevel;
        StoreLevel();
        PartOn(true);
        GraphicsSettings.TextureLimit = 0;
        if (!menu)
        {
            Water(true);
            GraundSw(true);
        }
        highSetting?.SetActive(false);
        QuietBackdropOffPlanet();
    }

    /// <summary>The confirmation's no: the dropdown goes back to the stored level, which is applied again.</summary>
    public void HighNo()
    {
        if (drop is not null)
        {
            drop.Value = StoredLevel(Runtime.Store);
        }
        highSetting?.SetActive(false);
    }

    private void StoreLevel()
    {
        if (!InRunner)
        {
            Runtime.Store.SetInt(SettingKeys.GraficLevel, graficLevel);
        }
    }

    // Online and in the runner the planet's backdrop creatures never swim.
    private void QuietBackdropOffPlanet()
    {
        if (Slot < 0 && MainCamera()?.GetComponent<DecorMobContrl>() is { } backdrop)
        {
            backdrop.Enabled = false;
        }
    }

    /// <summary>The volume slider's handler.</summary>
    public void SoundLevel()
    {
        soundLevel = Maths.Clamp01(sliderSound?.Value ?? soundLevel);
        ApplyVolume();
        Runtime.Store.SetFloat(SettingKeys.SoundLevel, soundLevel);
    }

    private void ApplyVolume() => AudioMixer.Of(Runtime).MasterVolume = MasterVolumeFor(soundLevel);

    /// <summary>The mixer's master volume for a slider value: silence at or below the threshold.</summary>
    public static float MasterVolumeFor(float level) => level > SilentBelow ? Maths.Clamp01(level) : 0f;

    /// <summary>The economy toggle's handler.</summary>
    public void Eko()
    {
        bool on = ekoTog?.IsOn ?? false;
        if (on)
        {
            Runtime.TargetFrameRate = EconomyFrameRate;
        }
        else
        {
            inx();
        }
        Runtime.Store.SetInt(SettingKeys.Ekonom, on ? 1 : 0);
    }

    /// <summary>The control toggle's handler.</summary>
    public void Controll()
    {
        bool tap = controll?.IsOn ?? false;
        Runtime.Store.SetInt(SettingKeys.Controll, tap ? 1 : 0);
        JoyContrl = !tap;
        if (!menu && Scene.Find(CursorName) is { } cursor)
        {
            cursor.Position = new System.Numerics.Vector3(0, 0, -10);
        }
    }

    /// <summary>The platform's default frame rate.</summary>
    public void inx() => Runtime.TargetFrameRate = DefaultFrameRate;

    private Camera? MainCamera()
    {
        foreach (Camera camera in Scene.FindComponents<Camera>())
        {
            if (camera.isMain)
            {
                return camera;
            }
        }
        return null;
    }
}
