using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Content.Scenes;

/// <summary>The room scene's own captions that the online text table does not hold, set in the chosen language at start.</summary>
public sealed class RoomTexts : Component
{
    [Template] public UiText? text;
    [Template] public string russian = "";
    [Template] public string english = "";

    /// <summary>Gives <paramref name="label"/> its caption in both languages.</summary>
    public static void Set(UiText label, string russian, string english) =>
        label.Node.AddComponent(new RoomTexts { text = label, russian = russian, english = english });

    protected override void Start() => text?.Text = UiLanguage.IsRussian(Runtime.Store) ? russian : english;
}
