/*
 * Sends a running host malformed frames, short bodies, early requests, unknown tokens and odd
 * paths, and checks that the trouble stays with the one who caused it. Most tests use
 * ScriptedPlayer on the game connection; the replay and content checks use plain HTTP against the
 * centre. A closed connection is detected by waiting with a condition that is never true, so the
 * wait can end only by throwing. Where isolation matters, a second player must still get through
 * afterwards. The last test also fetches a finished recording and parses it with Records.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Morv.LocalHost;
using Morv.Testing;
using Morv.Wire;

namespace Morv.LocalHost.Tests;

/// <summary>Bad input ends one connection only, requests out of order are refused, and outside names stay outside.</summary>
public sealed class RobustnessTests
{
    /// <summary>
    /// After the key byte comes a big-endian length: 00 00 40 05 is 16389, and FF FF FF F0 is -16.
    /// </summary>
    public static TheoryData<string, byte[]> BadFrames => new()
    {
        // Key 0, so the bytes stand as written: a length below the header, a length past the limit, a negative length.
        { "length 8", [0x00, 0x00, 0x00, 0x00, 0x08, 0x00, 0x00, 0x00, 0x01] },
        { "length 16389", [0x00, 0x00, 0x00, 0x40, 0x05] },
        { "negative length", [0x00, 0xFF, 0xFF, 0xFF, 0xF0] },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public async Task A_bad_frame_ends_that_connection_and_no_other(string what, byte[] frame)
    {
        await using var host = TestHost.Start();
        await using var good = new ScriptedPlayer(host, "good");
        // The good player is fully signed in before the bad frame goes out, so its later sync
        // proves that an existing connection survived.
        await good.ReadyAsync("Good");
        await using var bad = new ScriptedPlayer(host, "bad");
        await bad.ConnectAsync();
        await bad.SendRawAsync(frame);
        await Assert.ThrowsAsync<InvalidOperationException>(() => bad.UntilAsync(_ => false, what));
        Assert.True(bad.GameClosed);
        await good.SyncAsync();
        Assert.False(good.GameClosed);
    }

    /// <summary>
    /// A small receive buffer and a 64 KiB outgoing limit make the backlog grow on the server's
    /// side quickly. The other player joins the same battle by team code, so a server held up by
    /// the stalled connection would show in that player's steps.
    /// </summary>
    [Fact]
    public async Task A_player_that_stops_reading_is_let_go_and_the_battle_plays_on()
    {
        await using var host = TestHost.Start(o => o with { OutgoingLimit = 64 * 1024, FreeForAllLength = TimeSpan.FromMinutes(10) });
        await using var stalled = new ScriptedPlayer(host, "stalled") { ReceiveBuffer = 8 * 1024 };
        await using var good = new ScriptedPlayer(host, "good-reader");
        await stalled.ReadyAsync("Stall");
        await stalled.ApplyAsync(10);
        await stalled.EnterAsync();
        await good.ReadyAsync("Good");
        await good.ApplyAsync(10, stalled.TeamCode);
        await good.EnterAsync();
        stalled.StopReading();
        // Requests keep coming while answers pile up unread.
        var asked = 0;
        try
        {
            // The count is only an upper bound; a write that fails because the connection has gone
            // ends the loop early.
            for (; asked < 40_000; asked++) stalled.Send(MessageType.CAREER_SKILL_REQ, new BodyWriter().WriteInt32(1));
        }
        catch (IOException)
        {
            // The server let the connection go while requests were still being written.
        }
        await good.StepAsync(100);
        // Reading has to resume, or the stalled player could not come upon the end of its
        // connection.
        stalled.ResumeReading();
        await Assert.ThrowsAsync<InvalidOperationException>(() => stalled.UntilAsync(_ => false, "the end"));
        await good.StepAsync(10);
        Assert.False(good.GameClosed);
    }

    /// <summary>
    /// The body holds just the mode, while the room tests send a short, a string and another short
    /// after it. Running out of bytes closes the connection and records one error.
    /// </summary>
    [Fact]
    public async Task A_body_shorter_than_its_fields_ends_that_connection()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "short");
        await player.ReadyAsync("Short");
        player.Send(MessageType.BATTLEFIELD_APPLY_REQ, new BodyWriter().WriteInt16(10));
        await Assert.ThrowsAsync<InvalidOperationException>(() => player.UntilAsync(_ => false, "the end"));
        Assert.Single(host.Errors);
    }

    [Theory]
    [InlineData(MessageType.QUICK_PLAY_GAME_REQ)]
    [InlineData(MessageType.BATTLEFIELD_APPLY_REQ)]
    [InlineData(MessageType.ENTER_GAME_REQ)]
    public async Task A_request_before_login_is_refused_with_its_number(int type)
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "early");
        await player.ConnectAsync();
        // The number 9 is chosen by hand so that the refusal can be shown to repeat it.
        player.SendWith(type, 9, new BodyWriter());
        var answer = await player.AnswerAsync(9, "the refusal");
        Assert.Equal(MessageType.OPERATION_FAIL_RES, answer.Type);
    }

    [Fact]
    public async Task Entering_a_game_without_a_battle_is_refused_and_nothing_enters_view()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "order");
        await player.ReadyAsync("Order");
        var enter = player.Send(MessageType.ENTER_GAME_REQ, new BodyWriter());
        Assert.Equal(MessageType.OPERATION_FAIL_RES, (await player.AnswerAsync(enter, "the refusal")).Type);
        // Thirty steps give a wrongly started view time to appear. The time message with number -1
        // proves that unasked messages still arrive, so the missing view is not just silence.
        await player.StepAsync(30);
        Assert.DoesNotContain(player.Received, m => m.Type == MessageType.AROUND_CHANGE_REQ2);
        Assert.Contains(player.Received, m => m.Type == MessageType.TIME_SETTING_REQ && m.Sequence == -1);
    }

    [Fact]
    public async Task A_login_with_a_token_nobody_was_given_is_turned_away()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "forger");
        await player.ConnectAsync();
        // The token was not issued by this host. The refusal is OFF_LINE_RES here, unlike the
        // OPERATION_FAIL_RES given to requests before login.
        var login = player.Send(MessageType.USER_LOGIN_REQ, new BodyWriter().WriteString("mFORGED").WriteString("x").WriteString("").WriteString(""));
        Assert.Equal(MessageType.OFF_LINE_RES, (await player.AnswerAsync(login, "the refusal")).Type);
    }

    /// <summary>
    /// The slashes are escaped as %2F, so the client does not fold the dots away before sending.
    /// The third row stays inside the folder, but its file name does not match the folder's name.
    /// </summary>
    [Theory]
    [InlineData("/devreplay2/..%2F..%2Flocalhost.db/x.0.rep")]
    [InlineData("/devreplay2/1_ffa1/..%2F..%2Flocalhost.db")]
    [InlineData("/replay2/1_ffa1/1_ffa2.0.rep")]
    [InlineData("/content/..%2Flocalhost.db")]
    public async Task Outside_names_never_leave_the_replay_and_content_folders(string path)
    {
        await using var host = TestHost.Start();
        using var http = new HttpClient { BaseAddress = host.CentreUri };
        using var response = await http.GetAsync(path);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task A_taken_port_is_one_line_of_error()
    {
        // Port 0 lets the system pick a free port, and the listener holds it until the test ends,
        // so both host starts below find it taken.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var error = Assert.Throws<LocalHostStartException>(() => TestHost.Start(o => o with { CentrePort = port }));
        Assert.DoesNotContain('\n', error.Message);
        Assert.Contains(port.ToString(System.Globalization.CultureInfo.InvariantCulture), error.Message);
        // With the fallback allowed, the same taken port leads to another one, and a sign-in
        // answered with 0 shows that the host works there.
        await using var fallen = TestHost.Start(o => o with { CentrePort = port, FallBackToFreePort = true });
        Assert.NotEqual(port, fallen.Handle.CentrePort);
        await using var player = new ScriptedPlayer(fallen, "moved");
        Assert.Equal(0, (await player.SignInAsync()).Read().ReadByte());
    }

    [Fact]
    public async Task A_battle_is_recorded_under_the_name_the_client_forms_and_can_be_fetched()
    {
        await using var host = TestHost.Start(o => o with { FreeForAllLength = TimeSpan.FromSeconds(8) });
        await using var player = new ScriptedPlayer(host, "recorded");
        await player.ReadyAsync("Rec");
        await player.ApplyAsync(10);
        await player.EnterAsync();
        var entered = player.Received.Last(m => m.Type == MessageType.ENTER_GAME_RES).Read();
        // The name joins the number and the string of the entry answer with an underscore, in the
        // form 1_ffa1.
        var name = entered.ReadInt64().ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + entered.ReadString();
        await player.PlayUntilAsync(MessageType.BATTLE_FIELD_CLOSE_REQ, 25 * 20);
        // A further 100 steps, four seconds, pass after the close before the recording is fetched.
        await player.StepAsync(100);
        using var http = new HttpClient { BaseAddress = host.CentreUri };
        var chunks = new List<byte[]>();
        // Chunks are numbered from 0 and the first 404 marks the end; 50 is only a ceiling.
        for (var n = 0; n < 50; n++)
        {
            using var response = await http.GetAsync($"/devreplay2/{name}/{name}.{n}.rep");
            if (response.StatusCode == HttpStatusCode.NotFound) break;
            chunks.Add(await response.Content.ReadAsByteArrayAsync());
        }
        Assert.NotEmpty(chunks);
        // Chunks are parsed one by one, so a record must not run across two of them. The fixed
        // first and last types show that the recording is complete at both ends.
        var types = chunks.SelectMany(Records).ToList();
        Assert.Equal(MessageType.REPLAY_LOCATION_REQ, types[0]);
        Assert.Equal(MessageType.EXIT_REPLAY_REQ, types[^1]);
        Assert.Contains(MessageType.AROUND_CHANGE_REQ2, types);
    }

    /// <summary>
    /// Eight bytes precede each record's length, which counts itself and the type after it. With a
    /// length of 20 the next record starts 28 bytes on. A chunk cut off inside these headers makes
    /// AsSpan or the read throw.
    /// </summary>
    private static IEnumerable<int> Records(byte[] chunk)
    {
        var types = new List<int>();
        for (var at = 0; at < chunk.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(chunk.AsSpan(at + 8));
            types.Add(BinaryPrimitives.ReadInt32BigEndian(chunk.AsSpan(at + 12)));
            at += 8 + length;
        }
        return types;
    }
}
