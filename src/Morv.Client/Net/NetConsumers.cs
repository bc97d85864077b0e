using Morv.Client.Core;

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

    /// <summary>The main-thread queue; actions handed to it run later on the main thread, first in, first out.</summary>
    public static EventProcessor? Events { get; set; }

    /// <summary>The local tick clock and the offset that the first time synchronisation sets.</summary>
    public static ITickClock Clock { get; set; } = new TickClock();

    /// <summary>The current game client, the one whose wait list the dispatch keeps in step.</summary>
    public static Func<GameClient?> CurrentGameClient { get; set; } = () => null;

    /// <summary>Forgets every consumer.</summary>
    public static void Reset()
    {
        Battle = null;
        Interface = null;
        Events = null;
        Clock = new TickClock();
        CurrentGameClient = () => null;
    }
}
