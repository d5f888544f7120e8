namespace Driftling.Engine;

/// <summary>A list of handlers a control calls, such as a button's click; a copied control starts with none.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    public void AddListener(Action listener) => listeners.Add(listener);

    public void Invoke()
    {
        foreach (Action listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, "interface handler");
            }
        }
    }
}
