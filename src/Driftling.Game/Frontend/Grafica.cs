using System.Globalization;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend;

/// <summary>The advanced graphics panel: vertical sync, skin weights, texture quality, and the frame-rate and physics-rate fields.</summary>
/// <remarks>Its controls are found by name; the physics step stays 0.02 s whatever the field says.</remarks>
public sealed class Grafica : Component
{
    public const string VsyncName = "DropdownVsync";
    public const string BonesName = "DropdownBones";
    public const string TextureName = "DropdownTexture";
    public const string FramesName = "InputFieldFrames";
    public const string PhysicsName = "InputFieldPhis";

    /// <summary>The value "Graf" takes once the first-run defaults are written.</summary>
    public const int DefaultsWritten = 3;

    public const int FullTextureQuality = 3;
    public const int DefaultPhysicsRate = 50;

    private Dropdown? vsync, bones, texture;
    private InputField? frames, physics;

    protected override void Start()
    {
        KeyValueStore store = Runtime.Store;
        if (store.GetInt(SettingKeys.Graf) == 0)
        {
            store.SetInt(SettingKeys.VSync, 0);
            store.SetInt(SettingKeys.Bones, 0);
            store.SetInt(SettingKeys.TextureQual, FullTextureQuality);
            store.SetInt(SettingKeys.FrameRate, 0);
            store.SetInt(SettingKeys.Graf, DefaultsWritten);
            store.SetInt(SettingKeys.PhisRate, DefaultPhysicsRate);
        }
        vsync = Find<Dropdown>(VsyncName);
        bones = Find<Dropdown>(BonesName);
        texture = Find<Dropdown>(TextureName);
        frames = Find<InputField>(FramesName);
        physics = Find<InputField>(PhysicsName);
        vsync?.SetValueWithoutNotify(store.GetInt(SettingKeys.VSync));
        bones?.SetValueWithoutNotify(store.GetInt(SettingKeys.Bones));
        texture?.SetValueWithoutNotify(store.GetInt(SettingKeys.TextureQual));
        frames?.SetTextWithoutNotify(store.GetInt(SettingKeys.FrameRate).ToString(CultureInfo.InvariantCulture));
        physics?.SetTextWithoutNotify(store.GetInt(SettingKeys.PhisRate).ToString(CultureInfo.InvariantCulture));
        Vsinc();
        Bounce();
        TextureQual();
        PhisRate();
    }

    /// <summary>0: no vertical sync and the frame-rate field open; 1 or more: sync every frame or every second one, field closed.</summary>
    public void Vsinc()
    {
        int value = vsync?.Value ?? Runtime.Store.GetInt(SettingKeys.VSync);
        Runtime.VSyncCount = value switch
        {
            0 => 0,
            1 => 1,
            _ => 2,
        };
        frames?.interactable = value == 0;
        Runtime.Store.SetInt(SettingKeys.VSync, value);
    }

    /// <summary>How many bones move one vertex of a creature's skin: 1: two, 2: four, else one.</summary>
    public void Bounce()
    {
        int value = bones?.Value ?? Runtime.Store.GetInt(SettingKeys.Bones);
        GraphicsSettings.SkinWeights = SkinWeightsFor(value);
        Runtime.Store.SetInt(SettingKeys.Bones, value);
    }

    public static SkinQuality SkinWeightsFor(int choice) => choice switch
    {
        1 => SkinQuality.TwoBones,
        2 => SkinQuality.FourBones,
        _ => SkinQuality.OneBone,
    };

    /// <summary>Texture quality 0 to 3; 3 is full size.</summary>
    public void TextureQual()
    {
        int value = texture?.Value ?? Runtime.Store.GetInt(SettingKeys.TextureQual);
        GraphicsSettings.TextureLimit = FullTextureQuality - value;
        Runtime.Store.SetInt(SettingKeys.TextureQual, value);
    }

    /// <summary>Keeps the physics step at 0.02 s and stores the field's number when it is one.</summary>
    public void PhisRate()
    {
        Time.FixedDelta = GameTime.DefaultFixedDelta;
        if (int.TryParse(physics?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int rate))
        {
            Runtime.Store.SetInt(SettingKeys.PhisRate, rate);
        }
    }

    /// <summary>The frame-rate field's handler: the number is shown, not applied.</summary>
    public void FrameRate() { }

    private T? Find<T>(string name) where T : class => Scene.Find(name)?.GetComponent<T>();
}
