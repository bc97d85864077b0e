using System.Net;
using System.Net.Sockets;
using Morv.Wire;

namespace Morv.Testing;

/// <summary>
/// A player played by a test: it speaks the wire format itself, to the centre over HTTP and to the game server over
/// a real loopback socket, and reads what it is sent as one ordered stream.
/// </summary>
public sealed partial class ScriptedPlayer : IAsyncDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly HttpClient _http;
    private readonly List<WireMessage> _received = [];
    private readonly SemaphoreSlim _arrived = new(0);
    private TcpClient? _tcp;
    private NetworkStream? _stream;
    private Task? _reader;
    private int _cursor;
    private int _sequence;
    private TaskCompletionSource _reading = CompletedGate();

    private static TaskCompletionSource CompletedGate()
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        gate.SetResult();
        return gate;
    }

    /// <summary>Stops reading the game connection, as a client that hangs would; the server's frames pile up.</summary>
    public void StopReading() => _reading = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void ResumeReading() => _reading.TrySetResult();

    public ScriptedPlayer(TestHost host, string device)
    {
        Host = host;
        Device = device;
        _http = new HttpClient(new HttpClientHandler { CookieContainer = new CookieContainer() }) { BaseAddress = host.CentreUri };
    }

    public TestHost Host { get; }
    public string Device { get; }
    public int AccountId { get; private set; }
    public string Token { get; private set; } = "";
    public string Nickname { get; private set; } = "";
    public int Coins { get; private set; }
    public int Gems { get; private set; }
    public bool GameClosed { get; private set; }

    /// <summary>Every message the game server sent, in order.</summary>
    public IReadOnlyList<WireMessage> Received
    {
        get
        {
            lock (_received) return [.. _received];
        }
    }

    public int NextSequence() => _sequence++;

    /// <summary>Sends one centre request and returns its answer, or none for an empty answer.</summary>
    public async Task<WireMessage?> CentreAsync(int type, BodyWriter body, int? sequence = null)
    {
        var frame = WireMessages.Seal(type, sequence ?? NextSequence(), body);
        using var content = new ByteArrayContent(frame);
        using var response = await _http.PutAsync($"center/hpcenter?uid={AccountId}&os=and&ip=", content);
        response.EnsureSuccessStatusCode();
        var bytes = await response.Content.ReadAsByteArrayAsync();
        if (bytes.Length == 0) return null;
        if (Frame.TryDecode(bytes, out var answer, out _) != FrameStatus.Complete) throw new InvalidDataException("The centre's answer is not one frame.");
        return answer;
    }

    /// <summary>The guest sign-in; afterwards the player knows its account, token and wallet.</summary>
    public async Task<WireMessage> SignInAsync(string? userName = null, int channel = 1, string password = "")
    {
        var w = new BodyWriter().WriteString("1.0.0").WriteString(userName ?? Device).WriteString(password).WriteInt32(channel)
            .WriteString(Device).WriteByte(7).WriteString("").WriteString("").WriteString("");
        var answer = await CentreAsync(MessageType.CLIENT_REGISTER_INVITE_REQ, w) ?? throw new InvalidDataException("No sign-in answer.");
        var r = answer.Read();
        if (r.ReadByte() != 0) return answer;
        Token = r.ReadString();
        Nickname = r.ReadString();
        var ads = r.ReadInt32();
        for (var i = 0; i < ads; i++) r.ReadSByte();
        Coins = r.ReadInt32();
        r.ReadInt64();
        r.ReadInt64();
        r.ReadInt32();
        r.ReadBool();
        AccountId = r.ReadInt32();
        return answer;
    }

    public async Task BindNicknameAsync(string nickname)
    {
        var answer = await CentreAsync(MessageType.CLIENT_BIND_REQ, new BodyWriter().WriteString(Token).WriteString(nickname).WriteString("GB"));
        if (answer?.Read().ReadByte() is 1 or 2) Nickname = nickname;
    }

    /// <summary>The receive buffer of the game connection; small ones let tests stall a reader quickly.</summary>
    public int? ReceiveBuffer { get; init; }

    public async Task ConnectAsync()
    {
        _tcp = new TcpClient();
        if (ReceiveBuffer is { } size) _tcp.ReceiveBufferSize = size;
        await _tcp.ConnectAsync(IPAddress.Loopback, Host.GamePort);
        _tcp.NoDelay = true;
        _stream = _tcp.GetStream();
        _reader = ReadLoopAsync(_stream);
    }

    /// <summary>Writes raw bytes to the game connection, for tests of what the server makes of them.</summary>
    public async Task SendRawAsync(byte[] bytes)
    {
        await _stream!.WriteAsync(bytes);
        await _stream.FlushAsync();
    }

    /// <summary>Sends a game request and returns its sequence number.</summary>
    public int Send(int type, BodyWriter body)
    {
        var sequence = NextSequence();
        SendWith(type, sequence, body);
        return sequence;
    }

    public void SendWith(int type, int sequence, BodyWriter body)
    {
        var frame = WireMessages.Seal(type, sequence, body);
        _stream!.Write(frame);
    }

    /// <summary>Reads on until a message matches, stepping nothing; fails when none comes in time.</summary>
    public async Task<WireMessage> UntilAsync(Func<WireMessage, bool> match, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            lock (_received)
                while (_cursor < _received.Count)
                {
                    var m = _received[_cursor++];
                    if (match(m)) return m;
                }
            if (GameClosed && !HasUnread) throw new InvalidOperationException($"The game server closed the connection while waiting for {what}.");
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !await _arrived.WaitAsync(left)) throw new TimeoutException($"No {what} arrived.");
        }
    }

    public Task<WireMessage> ExpectAsync(int type) => UntilAsync(m => m.Type == type, $"message {type:x}");

    public Task<WireMessage> AnswerAsync(int sequence, string what) => UntilAsync(m => m.Sequence == sequence, what);

    /// <summary>
    /// Makes sure everything the server sent before now has been read: an immediately answered request goes out and
    /// its answer, which the server sends after all earlier messages, is awaited.
    /// </summary>
    public async Task SyncAsync()
    {
        var sequence = Send(MessageType.CAREER_SKILL_REQ, new BodyWriter().WriteInt32(0));
        await UntilAsync(m => m.Sequence == sequence && m.Type == MessageType.CAREER_SKILL_RES, "the sync answer");
    }

    /// <summary>Steps the host a number of times, reading everything each batch produced.</summary>
    public async Task StepAsync(int steps)
    {
        Host.Step(steps);
        await SyncAsync();
    }

    private bool HasUnread
    {
        get
        {
            lock (_received) return _cursor < _received.Count;
        }
    }

    private async Task ReadLoopAsync(NetworkStream stream)
    {
        var buffer = new byte[1 << 17];
        var filled = 0;
        try
        {
            while (true)
            {
                await _reading.Task;
                var read = await stream.ReadAsync(buffer.AsMemory(filled));
                if (read == 0) break;
                filled += read;
                var offset = 0;
                while (Frame.TryDecode(buffer.AsSpan(offset, filled - offset), out var message, out var used, Frame.MaxMessageSize + 4) == FrameStatus.Complete)
                {
                    if (used - 5 > Frame.MaxMessageSize) throw new InvalidDataException($"A frame of {used} bytes passes the client's limit.");
                    offset += used;
                    lock (_received) _received.Add(message);
                    _arrived.Release();
                }
                Buffer.BlockCopy(buffer, offset, buffer, 0, filled - offset);
                filled -= offset;
            }
        }
        catch (IOException)
        {
            // The server closed the connection; the test sees that as GameClosed.
        }
        catch (ObjectDisposedException)
        {
            // Disposed by the test.
        }
        finally
        {
            GameClosed = true;
            _arrived.Release();
        }
    }

    public async ValueTask DisposeAsync()
    {
        ResumeReading();
        _tcp?.Close();
        if (_reader is not null) await _reader;
        _tcp?.Dispose();
        _http.Dispose();
        _arrived.Dispose();
    }
}
