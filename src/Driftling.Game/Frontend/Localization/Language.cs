using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Localization;

/// <summary>The language chooser panel: shown on the first run and when opened from the menu; a choice reloads the main menu.</summary>
public sealed class Language : Component
{
    /// <summary>The panel was opened from a menu button, so it stays up although a language is already stored.</summary>
    [Template] public bool activ;

    protected override void Start()
    {
        if (Runtime.Store.HasKey(StoredKeys.Localization) && !activ)
        {
            Node.SetActive(false);
        }
    }

    /// <summary>Button handler: Russian.</summary>
    public void Rus() => Choose(UiLanguage.Russian);

    /// <summary>Button handler: English.</summary>
    public void Eng() => Choose(UiLanguage.English);

    /// <summary>Button handler: opens the chooser again.</summary>
    public void SetAct()
    {
        activ = true;
        Node.SetActive(true);
    }

    private void Choose(int language)
    {
        Runtime.Store.SetInt(StoredKeys.Localization, language);
        // Every table and coded text is applied afresh by the reloaded menu; nothing changes language mid-scene.
        Runtime.LoadScene(SceneIndex.MainMenu);
    }
}
