using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>The editor's labels that several steps rewrite, found by name.</summary>
public static class EditorLabels
{
    /// <summary>The delete button's label.</summary>
    public const string DeleteText = "TextDelete";

    /// <summary>The upgrade button's label.</summary>
    public const string UpgradeText = "TextUptd";

    /// <summary>The balance.</summary>
    public const string Balance = "DNK";

    /// <summary>The creature level.</summary>
    public const string Level = "Level";

    /// <summary>The card's level line.</summary>
    public const string CardLevel = "Level0";

    /// <summary>The card's ability list.</summary>
    public const string CardAbilities = "Sposobn";

    /// <summary>Writes a label found by name; a missing label is skipped.</summary>
    public static void Set(Scene scene, string name, string text)
    {
        if (scene.Find(name)?.GetComponent<UiText>() is { } label)
        {
            label.Text = text;
        }
    }
}
