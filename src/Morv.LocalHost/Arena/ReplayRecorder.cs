using System.Buffers.Binary;
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>
/// Records a battle as the messages one player was sent, in chunks of records (time, length, type, sequence,
/// body); the first record places the replay, the last one ends it.
/// </summary>
internal sealed class ReplayRecorder
{
    /// <summary>Bytes at which a chunk is written out and the next begun.</summary>
    public const int ChunkSize = 48 * 1024;

    private readonly ReplayStore _store;
    private readonly string _name;
    private readonly MemoryStream _chunk = new();
    private int _index;
    private bool _finished;

    public ReplayRecorder(ReplayStore store, string name, Battle battle, Tank tank)
    {
        _store = store;
        _name = name;
        Tank = tank;
        var location = new BodyWriter().WriteString(battle.Map.Name).WriteInt32((int)(tank.Body.X * 100)).WriteInt32((int)(tank.Body.Y * 100))
            .WriteInt32(tank.Id).WriteInt32(0).WriteInt32(0);
        Record(battle.OpenTime, MessageType.REPLAY_LOCATION_REQ, Session.NoSequence, location.WrittenSpan);
    }

    public Tank Tank { get; }

    public void Record(long time, int type, int sequence, ReadOnlySpan<byte> body)
    {
        if (_finished) return;
        Span<byte> head = stackalloc byte[20];
        BinaryPrimitives.WriteInt64BigEndian(head, time);
        BinaryPrimitives.WriteInt32BigEndian(head[8..], 12 + body.Length);
        BinaryPrimitives.WriteInt32BigEndian(head[12..], type);
        BinaryPrimitives.WriteInt32BigEndian(head[16..], sequence);
        _chunk.Write(head);
        _chunk.Write(body);
        if (_chunk.Length >= ChunkSize) WriteChunk();
    }

    public void Finish(long time)
    {
        if (_finished) return;
        Record(time, MessageType.EXIT_REPLAY_REQ, Session.NoSequence, []);
        _finished = true;
        WriteChunk();
    }

    private void WriteChunk()
    {
        _store.Write(_name, _index++, _chunk.ToArray());
        _chunk.SetLength(0);
    }
}
