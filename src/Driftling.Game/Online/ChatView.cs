using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Online;

/// <summary>Slides the chat panel out of view and back, and names what the button will do.</summary>
public sealed class ChatView : Component
{
    private static readonly string[] ShownLabel = ["Скрыть чат", "Hide Chat"];
    private static readonly string[] HiddenLabel = ["Показать чат", "Show Chat"];

    /// <summary>The chat panel and the markers of its shown and hidden places.</summary>
    [Template] public Node? tr;
    [Template] public Node? trOn;
    [Template] public Node? trOff;

    /// <summary>The panel is hidden.</summary>
    public bool off;

    /// <summary>The toggle button's label.</summary>
    [Template] public UiText? t;

    /// <summary>The language: 0 Russian, else English.</summary>
    public int local;

    /// <summary>The toggle: hides a shown panel, shows a hidden one.</summary>
    public void Chat()
    {
        local = Runtime.Store.GetInt(StoredKeys.Localization);
        int language = local == 0 ? 0 : 1;
        Node? marker = off ? trOn : trOff;
        if (tr is not null && marker is not null)
        {
            tr.LocalPosition = marker.LocalPosition;
        }
        off = !off;
        t?.Text = off ? HiddenLabel[language] : ShownLabel[language];
    }

}
