namespace Driftling.Engine;

/// <summary>A list of handlers a control calls with its new value, such as a slider's change.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void Invoke(T value)
    {
        foreach (Action<T> listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "interface handler");
            }
        }
    }
}
