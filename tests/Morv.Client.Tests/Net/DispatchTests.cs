/*
 * Feeds server messages to GameMessageFactory and checks what reaches the recorded consumers, the
 * wait list and the log. A message passes through two stages: dispatch strikes its sequence number
 * off the wait list and decodes the body, and most results then sit in a queue until RunQueued
 * makes the consumer calls. Tests therefore call RunQueued before they look for a queued call, and
 * skip it to show that something happened at dispatch. The factory and its settings are static, so
 * the shared collection keeps these tests from running in parallel with others of that collection.
 */
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>The dispatch table, the wait list kept in step, and containment of failing decoders.</summary>
[Collection(CoreState.Name)]
public sealed class DispatchTests : IDisposable
{
    private readonly NetFixture _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>Every server message the dispatch knows, written out by hand.</summary>
    private static readonly uint[] DispatchedTypes =
    [
        0x00000000, 0x00000001, 0x00000005, 0x00000007, 0x00000015, 0x00000016, 0x00000020, 0x00000021, 0x00000026,
        0x00000028, 0x00000029, 0x0000002A, 0x00000034, 0x00000041, 0x00000043, 0x00000045, 0x00000047, 0x00000048,
        0x00000049, 0x0000004A, 0x0000004B, 0x00000050, 0x00000051, 0x00000061, 0x000000C1, 0x000000C2, 0x000000C4,
        0x00000F01, 0x00001F04, 0x00001F0A, 0x00001F0B, 0x00004000, 0x00005009, 0x0000500C, 0x0000500D, 0x0000500F,
        0x00005010, 0x00005011, 0x000FF00A, 0x01000002, 0x01000003, 0x01000008, 0x0100000D, 0x0100000E, 0x0100000F,
        0x01000011, 0x80000003, 0x80000009, 0x8000000A, 0x80000014, 0x80000023, 0x80000030, 0x80000031, 0x80000032,
        0x80000033, 0x80000040, 0x80000060, 0x80005005, 0x80005006, 0x80005008, 0x8000500A, 0x8000500B, 0x8000AA00,
        0x8000EA03, 0x8000F004, 0x8000F012, 0x8000F014, 0x8000FF05, 0x800FF001, 0x800FF002, 0x800FF003, 0x800FF004,
        0x800FF005, 0x800FF006, 0x800FF008, 0x800FF00B, 0x800FF00E, 0x800FF010, 0x800FFFA0, 0x81000001, 0x8100000A,
        0x8100000B, 0x8100000C,
    ];

    /// <summary>
    /// Types are passed as int because Message.m_type is one. Values from 0x80000000 up wrap to
    /// negatives, for example 0x80000003 becomes -2147483645, and unchecked keeps that from
    /// throwing in a checked build.
    /// </summary>
    public static TheoryData<int> AllDispatchedTypes() => [.. DispatchedTypes.Select(t => unchecked((int)t))];

    [Fact]
    public void The_dispatch_knows_exactly_the_83_server_messages()
    {
        Assert.Equal(83, DispatchedTypes.Length);
        // The count and the per-type check only prove equality together: the count catches a type
        // added to the table but not to this list, and the loop below catches one swapped for
        // another.
        Assert.Equal(83, GameMessageFactory.DispatchTypeCount);
        Assert.All(DispatchedTypes, t => Assert.True(GameMessageFactory.IsDispatched(unchecked((int)t)), $"{t:x8}"));
        Assert.False(GameMessageFactory.IsDispatched(MessageType.OFFLINE_MESSAGE_PUSH_REQ));
        Assert.False(GameMessageFactory.IsDispatched(MessageType.USER_LOGIN_REQ));
    }

    [Fact]
    public void A_message_removes_its_sequence_number_from_the_wait_list_whatever_its_type()
    {
        _net.Client.AddWaitSequence(4, "f004");
        _net.Client.AddWaitSequence(5, "ff003");
        _net.Client.AddWaitSequence(-800, "servermapupdate");
        // A server push with a matching number, an unknown type and a negative number all count.
        _net.Dispatch(MessageType.AROUND_CHANGE_REQ2, "00000000 00000000 00000000 00000000 00000000 0000000000000000 00000000", seq: 4);
        // 0x7777 has no entry in the dispatch table, so an answer of an unknown type still ends
        // the wait for its number.
        _net.Dispatch(0x7777, "", seq: 5);
        _net.Dispatch(MessageType.BATTLEFIELD_CANCEL_RES, "", seq: -800);
        Assert.Empty(_net.Client.WaitWindowList);
    }

    [Fact]
    public void An_unknown_type_between_two_known_ones_is_skipped()
    {
        GameMessageFactory.HandleMessage(
        [
            new Message { m_type = MessageType.SYSTEM_ALERT_REQ, m_buffer = NetFixture.Hex("0001 61") },
            new Message { m_type = 0x12345678, m_buffer = [1, 2, 3] },
            new Message { m_type = MessageType.SYSTEM_ALERT_REQ, m_buffer = NetFixture.Hex("0001 62") },
        ], _net.Client.m_networkHandle);
        _net.RunQueued();
        Assert.Equal(["a", "b"], _net.InterfaceCalls.Calls.Select(c => c.Arg<string>(0)));
    }

    [Fact]
    public void A_failing_decoder_costs_its_own_message_only()
    {
        // Number 7 belongs to the message that fails, so the empty wait list at the end shows that
        // a broken answer cannot leave the client waiting. Its body "0005 61" announces five text
        // bytes and holds one.
        _net.Client.AddWaitSequence(7, "a");
        GameMessageFactory.HandleMessage(
        [
            new Message { m_type = MessageType.SYSTEM_ALERT_REQ, m_buffer = NetFixture.Hex("0005 61"), m_seqNum = 7 },
            new Message { m_type = MessageType.SYSTEM_ALERT_REQ, m_buffer = NetFixture.Hex("0001 62") },
        ], _net.Client.m_networkHandle);
        Assert.Equal(1, _net.RunQueued());
        Assert.Equal("b", _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_SYSTEM_ALERT_REQ)).Arg<string>(0));
        Assert.Empty(_net.Client.WaitWindowList);
        Assert.Contains(_net.Log, l => l.Level == LogLevel.Error && l.Text.Contains("SYSTEM_ALERT_REQ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_replay_exit_acts_at_once_without_reading_its_body()
    {
        // The alert goes in first but stays queued because RunQueued is not called, while the
        // replay exit reaches its consumer during dispatch.
        _net.Dispatch(MessageType.SYSTEM_ALERT_REQ, "0001 61");
        _net.Dispatch(MessageType.EXIT_REPLAY_REQ, "FF FF FF");
        Assert.Equal([nameof(IBattleConsumer.ExitReplay)], _net.BattleCalls.Names);
        Assert.Empty(_net.InterfaceCalls.Calls);
        Assert.Equal(1, _net.Queued);
    }

    /// <summary>
    /// There is no assertion because an exception is the failure. RunQueued is included so that an
    /// action queued from a short body is exercised too.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllDispatchedTypes))]
    public void An_empty_or_short_body_never_escapes_the_dispatch(int type)
    {
        _net.Dispatch(type, "");
        _net.Dispatch(type, "00");
        _net.RunQueued();
    }

    /// <summary>
    /// The first byte is a key XORed over the rest of its frame: 0101010E with key 01 gives
    /// 0000000F. That length of 15 counts its own 4 bytes, 4 of type, 4 of sequence and 3 of body,
    /// but not the key.
    /// </summary>
    [Fact]
    public void The_centre_entry_dispatches_the_first_frame_only_and_refuses_short_answers()
    {
        // key 0x01: length 15, type 0x00000007, seq 2, body "a" (0001 61), then a second frame.
        var answer = NetFixture.Hex("01 0101010E 01010106 01010103 0100 60  00 0000000F 00000007 00000003 0001 62");
        Assert.True(GameMessageFactory.HandleMessage(answer));
        _net.RunQueued();
        Assert.Equal("a", _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_SYSTEM_ALERT_REQ)).Arg<string>(0));
        // The first answer announces 15 bytes and stops after 6 have been cut to 2 past the length
        // field; the second has length 8, which leaves 4 bytes where type and sequence need 8.
        Assert.False(GameMessageFactory.HandleMessage(NetFixture.Hex("01 0101010E 0101")));
        Assert.False(GameMessageFactory.HandleMessage(NetFixture.Hex("00 00000008 00000000")));
        Assert.False(GameMessageFactory.HandleMessage([]));
    }
}
