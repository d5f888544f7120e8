using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend;

/// <summary>Tells the player about trouble with the save: a file set aside at start, or writes that keep failing.</summary>
/// <remarks>Lives on a canvas kept across scenes, so a failing write shows wherever the player is.</remarks>
public sealed class SaveProblemNotice : Component
{
    /// <summary>How long the set-aside notice stays up, in real seconds.</summary>
    private const float SetAsideSeconds = 12f;

    [Template] public UiText? label;

    private double setAsideUntil = -1;

    protected override void Start()
    {
        if (Runtime.GetService<SaveFileNotice>() is not null)
        {
            setAsideUntil = Time.RealNow + SetAsideSeconds;
        }
        Show(null);
    }

    protected override void Step()
    {
        string? writeError = Runtime.Store.WriteError;
        SaveFileNotice? notice = Runtime.GetService<SaveFileNotice>();
        bool russian = UiLanguage.IsRussian(Runtime.Store);
        if (writeError is not null)
        {
            Show(russian ? "Не удаётся сохранить игру, пробуем снова…" : "The game cannot be saved right now; trying again…");
        }
        else if (notice is not null && Time.RealNow < setAsideUntil)
        {
            string file = Path.GetFileName(notice.SetAsidePath);
            Show(russian ? $"Сохранение не читалось: оно отложено как {file}, начато новое." : $"The save could not be read: it was set aside as {file} and a new one begun.");
        }
        else
        {
            Show(null);
        }
    }

    private void Show(string? text)
    {
        if (label is null)
        {
            return;
        }
        label.Node.SetActive(text is not null);
        if (text is not null && label.Text != text)
        {
            label.Text = text;
        }
    }
}
