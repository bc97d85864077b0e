using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>
/// A player watching a battle: what is in its view, and the messages of the current step in the order they
/// happened, field changes, move traces and own changes merged into as few messages as keep that order.
/// </summary>
internal sealed class Viewer(Session session, Tank tank)
{
    /// <summary>Size at which a merged message is closed, so that no frame passes the client's limit.</summary>
    private const int BatchLimit = 12_000;

    private readonly List<(int Type, byte[] Body)> _queue = [];
    private BodyWriter? _batch;
    private int _batchType;
    private int _batchCount;
    private int _countOffset;

    public Session Session { get; } = session;
    public Tank Tank { get; } = tank;
    public HashSet<short> Players { get; } = [];
    public HashSet<short> Things { get; } = [];
    public List<short> EndedShots { get; } = [];
    public bool Entered { get; set; }

    public void Field(byte objectType, short id, byte field, FieldValue value)
    {
        var w = Batch(MessageType.AROUND_FIELD_CHANGE_REQ);
        w.WriteByte(objectType).WriteInt16(id).WriteByte(field).WriteByte(value.Type).WriteInt32(value.Data.Length).WriteBytes(value.Data);
    }

    public void Own(byte field, FieldValue value)
    {
        var w = Batch(MessageType.SELF_CHANGE_REQ);
        w.WriteByte(field).WriteByte(value.Type).WriteInt32(value.Data.Length).WriteBytes(value.Data);
    }

    public void Trace(byte objectType, short id, short direction, float x, float y)
    {
        var w = Batch(MessageType.MOVETRACE_NOTIFY_REQ);
        w.WriteByte(objectType).WriteInt16(id).WriteInt16(direction).WriteInt16(Hundredths(x)).WriteInt16(Hundredths(y));
    }

    public void Send(int type, BodyWriter body)
    {
        CloseBatch();
        _queue.Add((type, body.ToArray()));
    }

    /// <summary>Puts a message in front of everything queued this step (the view change comes first).</summary>
    public void SendFirst(int type, BodyWriter body) => _queue.Insert(0, (type, body.ToArray()));

    public void Flush()
    {
        CloseBatch();
        foreach (var (type, body) in _queue) Session.Send(type, -1, body);
        _queue.Clear();
    }

    public static short Hundredths(float v) => (short)Math.Clamp(MathF.Round(v * 100), short.MinValue, short.MaxValue);

    private BodyWriter Batch(int type)
    {
        if (_batch is not null && (_batchType != type || _batch.Length > BatchLimit)) CloseBatch();
        if (_batch is null)
        {
            _batch = new BodyWriter(256);
            _batchType = type;
            _batchCount = 0;
            if (type == MessageType.MOVETRACE_NOTIFY_REQ) _batch.WriteInt64(0);
            _countOffset = _batch.Length;
            _batch.WriteInt32(0);
        }
        _batchCount++;
        return _batch;
    }

    private void CloseBatch()
    {
        if (_batch is null) return;
        _batch.PatchInt32(_countOffset, _batchCount);
        _queue.Add((_batchType, _batch.ToArray()));
        _batch = null;
    }
}
