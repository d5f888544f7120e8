using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Localization;

/// <summary>Puts a dropdown's option texts and caption in the stored language each time it is enabled.</summary>
public sealed class DropdownLocalization : Component
{
    /// <summary>The option texts in Russian.</summary>
    [Template] public string[] str1 = [];

    /// <summary>The option texts in English.</summary>
    [Template] public string[] str2 = [];

    /// <summary>The dropdown on the same node, found when enabled.</summary>
    public Dropdown? dr;

    protected override void OnEnable()
    {
        dr = GetComponent<Dropdown>();
        Locale(UiLanguage.IsRussian(Runtime.Store) ? str1 : str2);
    }

    /// <summary>Writes texts over the options they reach, and the chosen one into the caption.</summary>
    public void Locale(string[] str0)
    {
        if (!dr.Exists())
        {
            return;
        }
        for (int i = 0; i < str0.Length && i < dr.options.Count; i++)
        {
            dr.options[i] = str0[i];
        }
        if (dr.captionText.Exists() && dr.Value >= 0 && dr.Value < str0.Length)
        {
            dr.captionText.Text = str0[dr.Value];
        }
    }
}
