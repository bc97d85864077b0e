namespace Corvane;

/// <summary>A handler of a named event, given the event's one argument.</summary>
public delegate void EventHandler(object? param);

/// <summary>The kit's named-event bus: handlers by event name, called in the order they were added.</summary>
public sealed class EventSystem
{
    private static EventSystem? s_instance;

    private readonly Dictionary<string, List<EventHandler>> m_eventHandlerMap = [];

    static EventSystem()
    {
        Morv.Engine.Scenes.Runtime.Resetting += Reset;
    }

    public static EventSystem Instance => s_instance ??= new EventSystem();

    /// <summary>Forgets every handler; part of the game's reset.</summary>
    public static void Reset() => s_instance = null;

    /// <summary>Adds a handler unless an equal one is already listed for the event.</summary>
    public void AddEventListener(string eventName, EventHandler eventHandler)
    {
        if (!m_eventHandlerMap.TryGetValue(eventName, out var handlers))
        {
            handlers = [];
            m_eventHandlerMap[eventName] = handlers;
        }

        if (!handlers.Contains(eventHandler))
        {
            handlers.Add(eventHandler);
        }
    }

    public void RemoveEventListener(string eventName, EventHandler eventHandler)
    {
        if (m_eventHandlerMap.TryGetValue(eventName, out var handlers))
        {
            handlers.Remove(eventHandler);
        }
    }

    public void RemoveAllEventListener(string eventName) => m_eventHandlerMap.Remove(eventName);

    /// <summary>Calls every handler of the event with the argument; changes made by handlers apply to the next trigger.</summary>
    public void TriggerEvent(string eventName, object? param = null)
    {
        if (!m_eventHandlerMap.TryGetValue(eventName, out var handlers))
        {
            return;
        }

        foreach (var handler in handlers.ToArray())
        {
            handler(param);
        }
    }
}
