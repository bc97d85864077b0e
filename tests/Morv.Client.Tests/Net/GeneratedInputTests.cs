/*
 * Feeds generated bodies to the client's message decoders and fails when anything throws or when
 * decoding allocates too much. Two tests pass a type and a body through Dispatch, which measures
 * the allocation, and then run the actions the decoder queued; the third gives frame bytes to the
 * frame entry and looks for exceptions alone. One fixture serves a whole test, so state left by a
 * sample carries into the next, and sampling stays on one thread.
 */
using CsCheck;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>
/// Generated bodies for every server message: random, truncated and mutated ones never escape the dispatch or the
/// queued actions, and never make the client allocate out of proportion to the frame.
/// </summary>
[Collection(CoreState.Name)]
public sealed class GeneratedInputTests : IDisposable
{
    // Decoded records may be a few times larger than their bytes; a failure's log line with its stack is the constant.
    private const long BytesPerBodyByte = 256;
    private const long FixedAllowance = 256 * 1024;

    /// <summary>
    /// Must stay above Inputs: static initializers run in textual order, and Inputs reads the
    /// length of this array.
    /// </summary>
    private static readonly int[] Types = [.. MessageType.Names.Keys.Where(GameMessageFactory.IsDispatched)];

    private readonly NetFixture _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>A body that announces a huge count or string early on, then random bytes.</summary>
    private static readonly Gen<byte[]> Hostile = Gen.Select(Gen.Int[0, 12], Gen.Byte.Array[0, 64], (at, rest) =>
    {
        // The at + 4 leading bytes are 0x7F, so a four-byte count read at any offset from 0 to at
        // comes out as 0x7F7F7F7F, over two billion, while the body has at most 80 bytes.
        var body = new byte[at + 4 + rest.Length];
        Array.Fill(body, (byte)0x7F, 0, at + 4);
        rest.CopyTo(body, at + 4);
        return body;
    });

    private static readonly Gen<(int Type, byte[] Body)> Inputs = Gen.Select(
        Gen.Int[0, Types.Length - 1].Select(i => Types[i]),
        Gen.OneOf(Gen.Byte.Array[0, 48], Gen.Byte.Array[48, 600], Hostile),
        (type, body) => (type, body));

    [Fact]
    public void Generated_bodies_never_escape_the_dispatch()
        => Inputs.Sample(input =>
        {
            var allocated = Dispatch(input.Type, input.Body);
            // A 100-byte body may cost 262144 + 25600 = 287744 bytes. An empty one still gets the
            // fixed part.
            Assert.True(allocated <= FixedAllowance + (BytesPerBodyByte * input.Body.Length),
                $"{MessageType.NameOf(input.Type)} allocated {allocated} bytes for a body of {input.Body.Length}");
            // Runs after the measurement, so the actions' own allocations are not counted, but an
            // exception in one still fails the sample.
            _net.RunQueued();
        }, iter: 4000, threads: 1);

    [Fact]
    public void Truncated_and_mutated_valid_bodies_never_escape_the_dispatch()
    {
        var valid = ValidBodies();
        Gen.Select(Gen.Int[0, valid.Length - 1], Gen.Int[0, 1000], Gen.Byte, Gen.Bool, (which, cut, value, truncate) => (which, cut, value, truncate))
            .Sample(g =>
            {
                var (type, body) = valid[g.which];
                // Works on a copy, because the mutation below writes in place and the valid bodies
                // are reused by later samples.
                var bytes = body.ToArray();
                if (g.truncate)
                {
                    // The + 1 lets the cut keep anything from nothing to the whole body: with 20
                    // bytes, a cut of 1000 keeps 1000 % 21 = 13.
                    bytes = bytes[..(g.cut % (bytes.Length + 1))];
                }
                else if (bytes.Length > 0)
                {
                    bytes[g.cut % bytes.Length] = g.value;
                }
                var allocated = Dispatch(type, bytes);
                Assert.True(allocated <= FixedAllowance + (BytesPerBodyByte * bytes.Length));
                _net.RunQueued();
            }, iter: 4000, threads: 1);
    }

    [Fact]
    public void Generated_frames_never_escape_the_centre_entry()
        => Gen.OneOf(Gen.Byte.Array[0, 80], Inputs.Select(i => Frame.Seal(i.Type, 0, i.Body, 0x5C)))
            .Sample(bytes =>
            {
                // Random bytes mostly try the framing itself, while sealed frames carry generated
                // bodies past it to the decoders.
                GameMessageFactory.HandleMessage(bytes);
                _net.RunQueued();
            }, iter: 2000, threads: 1);

    private long Dispatch(int type, byte[] body)
    {
        // The counter covers the current thread, so work done on another thread would not show in
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _net.Dispatch(type, body);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>A few well-formed bodies, written out by hand, to cut and mutate.</summary>
    private static (int Type, byte[] Body)[] ValidBodies() =>
    [
        (MessageType.SERVER_LIST_RES, NetFixture.Hex("00000001 0003 0002 7331 000D 31302E302E302E313A38303031 01 0002 3132 0002 6575 0000")),
        (MessageType.Room_Status, NetFixture.Hex("00000005 0006 414243444546 0032 00000001 00000005 0001 6F 02 0064 02 0003")),
        (MessageType.AROUND_FIELD_CHANGE_REQ, NetFixture.Hex("00000002 01 0007 03 02 00000004 00000064 00 0001 06 0A 00000004 0064FF9C")),
        (MessageType.SORT_BOARD_RES, NetFixture.Hex("00000001 0001 61 03E8 0A 0007 0226 FF38 0000")),
        (MessageType.QUERY_EQUIPMENT_RES, NetFixture.Hex("00000001 01 0002 03 0001 61 0000 0005 04 C8 09 02 03 00000010 00000001 07 00000001 FFFF 02")),
        (MessageType.MESSAGE_PUSH_REQ, NetFixture.Hex("04 0000000000000005 00000009 02 0001 61 00000003 0001 62 0002 6869 00000001 00000007 01 02 03 0000000000000004 00000001 00000002")),
        (MessageType.BOOST_RES, NetFixture.Hex("00 0000000000000001 0000000B 00000006 0005 636865636B 00000003 0000000000000064 00000000000000C8 000000000000012C")),
        (MessageType.TimeAttack_Close_Req, NetFixture.Hex("00000001 00000009 0001 0001 6E 0002 0003 00000004")),
    ];
}
