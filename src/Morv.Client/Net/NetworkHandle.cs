using System.Runtime.CompilerServices;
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
        m_eventProcessor = NetConsumers.QueueEvent;
        m_client = client;
    }

    /// <summary>The main-thread queue's entry, taken when the object was made.</summary>
    public Action<Action>? m_eventProcessor { get; }

    /// <summary>The game client that owns this decoder set; immediate replies go out on it.</summary>
    public GameClient m_client { get; }

    /// <summary>A reader over the message's body.</summary>
    private static BodyReader Reader(Message msg) => new(msg.m_buffer);

    /// <summary>Queues an action on the main-thread queue.</summary>
    private void Queue(Action action)
    {
        var queue = m_eventProcessor ?? NetConsumers.QueueEvent;
        if (queue is null)
            throw new InvalidOperationException("no main-thread queue to hand the decoded message to");
        queue(action);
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
