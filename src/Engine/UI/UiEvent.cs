namespace Laneweaver.Engine.UI;

/// <summary>Actions to run when a widget does something; one that throws is logged and the rest still run.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners;

    /// <summary>An event with room for so many listeners before its list grows.</summary>
    public UiEvent(int room = 0) => _listeners = new List<Action>(room);

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds an action to run.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes an action added before.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every action.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    internal void Invoke(Behaviour owner)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
            }
            catch (Exception error)
            {
                owner.World.ReportException(owner, "a listener", error);
            }
        }
    }
}
