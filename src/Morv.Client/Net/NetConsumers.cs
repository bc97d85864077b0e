namespace Morv.Client.Net;

/// <summary>
/// Where the decoders' queued actions find the battle, the user-interface root, the main-thread queue and the
/// current game client. The application core sets these when it creates its long-lived objects.
/// </summary>
public static class NetConsumers
{
    /// <summary>The battle scene controller; actions that find none log it and do nothing.</summary>
    public static IBattleConsumer? Battle { get; set; }

    /// <summary>The user-interface root; actions that find none log it and do nothing.</summary>
    public static IInterfaceConsumer? Interface { get; set; }

    /// <summary>The main-thread queue's entry; actions handed to it run later on the main thread, first in, first out.</summary>
    public static Action<Action>? QueueEvent { get; set; }

    /// <summary>The current game client, the one whose wait list the dispatch keeps in step.</summary>
    public static Func<GameClient?> CurrentGameClient { get; set; } = () => null;

    /// <summary>Forgets every consumer.</summary>
    public static void Reset()
    {
        Battle = null;
        Interface = null;
        QueueEvent = null;
        CurrentGameClient = () => null;
    }
}
