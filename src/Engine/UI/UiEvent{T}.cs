namespace Laneweaver.Engine.UI;

/// <summary>Actions to run with a value when a widget changes; one that throws is logged and the rest still run.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds an action to run.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes an action added before.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every action.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    internal void Invoke(Behaviour owner, T value)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](value);
            }
            catch (Exception error)
            {
                owner.World.ReportException(owner, "a listener", error);
            }
        }
    }
}
