using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Localization;

/// <summary>The shared pass of the five scene text tables: at start, each pair's text in the stored language goes into its labels.</summary>
/// <remarks>
/// A table differs from the others only in its pairs, its line-break rule and whether empty label
/// slots are allowed. A rewritten text is stored back, so later labels of the pair take it as it is.
/// </remarks>
public abstract class SceneTextTable : Component
{
    /// <summary>The language index read at start.</summary>
    [Template] public int local;

    /// <summary>The pairs in their declared order.</summary>
    protected abstract IReadOnlyList<TextPair> Pairs { get; }

    /// <summary>False where every label slot must be set; an empty slot is then reported as a scene error.</summary>
    protected virtual bool SkipsMissingLabels => true;

    /// <summary>The table's line-break rule, applied to the chosen text before each label takes it.</summary>
    protected virtual string Rewrite(string text) => text;

    /// <summary>Work done after the language is read and before any text is set.</summary>
    protected virtual void BeforeTexts()
    {
    }

    protected override void Start() => Apply();

    internal void Apply()
    {
        local = UiLanguage.Read(Runtime.Store);
        BeforeTexts();
        foreach (TextPair pair in Pairs)
        {
            foreach (UiText? label in pair.Labels)
            {
                if (!label.Exists())
                {
                    if (!SkipsMissingLabels)
                    {
                        Log.Error($"{GetType().Name} on \"{Node.Name}\": a label of \"{pair.Name}\" is not set");
                    }
                    continue;
                }
                if (local >= pair.Strings.Length)
                {
                    Log.Error($"{GetType().Name} on \"{Node.Name}\": \"{pair.Name}\" has no text for language {local}");
                    break;
                }
                pair.Strings[local] = Rewrite(pair.Strings[local] ?? "");
                label.Text = pair.Strings[local];
            }
        }
    }
}
