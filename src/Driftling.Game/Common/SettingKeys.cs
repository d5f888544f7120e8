namespace Driftling.Game.Common;

/// <summary>The stored keys of the settings, the advanced graphics panel, the control dialog and the tutorials.</summary>
public static class SettingKeys
{
    /// <summary>Graphics level 0 to 4; missing reads as <see cref="DefaultGraphicsLevel"/>.</summary>
    public const string GraficLevel = "GraficLevel";

    public const int DefaultGraphicsLevel = 3;

    /// <summary>Volume of every sound, 0 to 1.</summary>
    public const string SoundLevel = "SoundLevel";

    public const float DefaultSoundLevel = 0.5f;

    /// <summary>1: economy mode, 30 frames a second.</summary>
    public const string Ekonom = "Ekonom";

    /// <summary>1: tap-a-target steering; 0: the stick.</summary>
    public const string Controll = "Controll";

    /// <summary>1 once the first-run control dialog was answered.</summary>
    public const string ControllChange = "ControllChange";

    /// <summary>Non-zero once the advanced panel's defaults were written.</summary>
    public const string Graf = "Graf";

    public const string VSync = "VSync";
    public const string Bones = "Bones";
    public const string TextureQual = "TextureQual";
    public const string FrameRate = "FrameRate";
    public const string PhisRate = "PhisRate";

    /// <summary>The second water toggle's last state; written only.</summary>
    public const string Water = "Water";

    /// <summary>1 once the editor's tutorial was read to its end.</summary>
    public const string EditorTutorial = "training0";

    /// <summary>1 once the planet's tutorial was read to its end.</summary>
    public const string PlanetTutorial = "trainingGame0";
}
