using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>
/// A network layer with no screen: recording consumers, a main-thread queue run by hand and a bare current game
/// client. Every test that makes one starts from fresh process-wide state.
/// </summary>
public sealed class NetFixture : IDisposable
{

    public NetFixture()
    {
        CoreState.Reset();
        NetState.Reset();
        Events.StartInit();
        ClientLog.Written += (level, text) => Log.Add((level, text));
        (Battle, BattleCalls) = ConsumerRecorder.Create<IBattleConsumer>();
        (Interface, InterfaceCalls) = ConsumerRecorder.Create<IInterfaceConsumer>();
        NetConsumers.Battle = Battle;
        NetConsumers.Interface = Interface;
        NetConsumers.Events = Events;
        Store = DataEnvironment.m_instance = new DataEnvironment();
        Client = new GameClient();
        NetConsumers.CurrentGameClient = () => Client;
    }

    /// <summary>The state store, holding the profile that some messages write.</summary>
    public DataEnvironment Store { get; }

    public IBattleConsumer Battle { get; }

    public ConsumerRecorder BattleCalls { get; }

    public IInterfaceConsumer Interface { get; }

    public ConsumerRecorder InterfaceCalls { get; }

    /// <summary>The current game client, whose decoders <see cref="Dispatch"/> uses.</summary>
    public GameClient Client { get; set; }

    /// <summary>The main-thread queue that the decoders hand their actions to.</summary>
    public EventProcessor Events { get; } = new();

    /// <summary>Every line the client logged since the fixture was made.</summary>
    public List<(LogLevel Level, string Text)> Log { get; } = [];

    /// <summary>Actions queued and not yet run.</summary>
    public int Queued => Events.QueuedCount;

    /// <summary>Dispatches one message with the given body through the current client's decoders.</summary>
    public void Dispatch(int type, byte[] body, int seq = 1000)
        => GameMessageFactory.HandleMessage([new Message { m_type = type, m_seqNum = seq, m_buffer = body }],
            Client.m_networkHandle);

    /// <summary>Dispatches a body written out as hexadecimal ("00 03 616263").</summary>
    public void Dispatch(int type, string hexBody, int seq = 1000) => Dispatch(type, Hex(hexBody), seq);

    /// <summary>Runs the queued actions, first in, first out; actions queued meanwhile wait.</summary>
    public int RunQueued()
    {
        var count = Events.QueuedCount;
        Events.RunQueued();
        return count;
    }

    /// <summary>Parses hexadecimal with spaces.</summary>
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", "", StringComparison.Ordinal));

    /// <summary>The clear frame of an encoded request, split into type, sequence number and body.</summary>
    public static (int Type, int Seq, byte[] Body) Split(Message message)
    {
        var frame = message.m_buffer;
        Assert.Equal(frame.Length, GameMessageFactory.ByteArrayToNumber(frame, 0, 4));
        Assert.True(Frame.TrySplitContent(frame.AsSpan(4), out var content));
        return (content.Type, content.Sequence, content.Body);
    }

    public void Dispose()
    {
        NetState.Reset();
        CoreState.Reset();
    }
}
