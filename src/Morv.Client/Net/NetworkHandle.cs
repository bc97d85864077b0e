using System.Runtime.CompilerServices;
using Morv.Client.Core;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>
/// The decoder set of one game client: one <c>DoHandle_&lt;MESSAGE&gt;</c> per server message, in the partial file
/// of its message group. A decoder reads the body in wire order, then queues exactly one action that calls the
/// battle or the user-interface root when it runs.
/// </summary>
public sealed partial class NetworkHandle
{
    /// <summary>The shared action of decoders with nothing to hand on; it does nothing when it runs.</summary>
    private static readonly Action s_nothing = static () => { };

    /// <summary>Creates the decoder set of <paramref name="client"/>, taking the main-thread queue at this point.</summary>
    public NetworkHandle(GameClient client)
    {
        m_eventProcessor = NetConsumers.Events;
        m_client = client;
    }

    /// <summary>The main-thread queue, taken when the object was made.</summary>
    public EventProcessor? m_eventProcessor { get; }

    /// <summary>The game client that owns this decoder set; immediate replies go out on it.</summary>
    public GameClient m_client { get; }

    /// <summary>The user profile of the state store; a message that needs it fails without one.</summary>
    private static Summoner Profile
        => DataEnvironment.m_instance?.Summoner ?? throw new InvalidOperationException("no state store holds a profile");

    /// <summary>A reader over the message's body.</summary>
    private static BodyReader Reader(Message msg) => new(msg.m_buffer);

    /// <summary>
    /// Reads an i32 count, checks it against the bytes left (each element taking at least
    /// <paramref name="minElementSize"/> bytes) and then reads that many elements.
    /// </summary>
    private static T[] ReadArray<T>(BodyReader reader, int minElementSize, Func<BodyReader, T> readElement)
    {
        var items = new T[reader.ReadCount(minElementSize)];
        for (var i = 0; i < items.Length; i++)
            items[i] = readElement(reader);
        return items;
    }

    private static short[] ReadShorts(BodyReader reader) => ReadArray(reader, 2, static r => r.ReadInt16());

    private static int[] ReadInts(BodyReader reader) => ReadArray(reader, 4, static r => r.ReadInt32());

    private static byte[] ReadBytes(BodyReader reader) => reader.ReadBytes(reader.ReadCount(1));

    private static string[] ReadStrings(BodyReader reader) => ReadArray(reader, 2, static r => r.ReadString());

    /// <summary>Queues an action on the main-thread queue.</summary>
    private void Queue(Action action)
    {
        var queue = m_eventProcessor ?? NetConsumers.Events
            ?? throw new InvalidOperationException("no main-thread queue to hand the decoded message to");
        queue.QueueEvent(action);
    }

    /// <summary>Queues the shared do-nothing action.</summary>
    private void QueueNothing() => Queue(s_nothing);

    /// <summary>Queues a call of the user-interface root as it is when the action runs.</summary>
    private void QueueInterface(Action<IInterfaceConsumer> call, [CallerMemberName] string decoder = "")
        => Queue(() =>
        {
            if (NetConsumers.Interface is { } ui)
                call(ui);
            else
                NetLog.Warning($"{decoder}: no user interface to hand the message to");
        });

    /// <summary>Queues a call of the battle scene controller as it is when the action runs.</summary>
    private void QueueBattle(Action<IBattleConsumer> call, [CallerMemberName] string decoder = "")
        => Queue(() =>
        {
            if (NetConsumers.Battle is { } battle)
                call(battle);
            else
                NetLog.Warning($"{decoder}: no battle to hand the message to");
        });
}
