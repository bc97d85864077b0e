using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Morv.Client.Net;
using Morv.Wire;

namespace Morv.Client.Core;

/// <summary>The client state store; this part is the centre channel: queued requests, one started per frame.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>The continent code of the default centre.</summary>
    public const string DEFAULT_CONTINENT = "hk";

    /// <summary>The most a centre answer may hold; only its first frame is read.</summary>
    public const int MAX_CENTRE_ANSWER = 1 << 20;

    private const string Platform = "and";
    private const int FallbackAfterFailures = 2;

    /// <summary>Scrambled centre requests waiting to be sent.</summary>
    public readonly Queue<Message> msgQueue = new();

    // Finished exchanges in the order they finished; filled by the HTTP completions, drained on the main thread.
    private readonly ConcurrentQueue<(Message Msg, long Started, CentreReply Reply)> m_centreDone = new();
    private int m_centreInFlight;

    /// <summary>The number of centre exchanges started and not yet handled.</summary>
    public int CentreRequestsInFlight => m_centreInFlight;

    /// <summary>The request URL, built anew and kept in <see cref="httppcenter"/>.</summary>
    public string HTTPCENTER => httppcenter = centerHttpUrl + string.Format(CultureInfo.InvariantCulture,
        "hpcenter?uid={0}&os={1}&ip={2}",
        Uri.EscapeDataString(Summoner.SummonerID.ToString(CultureInfo.InvariantCulture)),
        Uri.EscapeDataString(Platform), Uri.EscapeDataString(myRealIP));

    /// <summary>Chooses the centre of a continent code (codes without one take the default centre and "hk") and records the public address.</summary>
    public void SetContinentAndIP(string? continent, string? ip)
    {
        if (continent is not null)
        {
            var code = continent.ToLowerInvariant();
            var host = code switch
            {
                "ru" => GameClient.CENTER_RU,
                "eu" => GameClient.CENTER_EU,
                "na" => GameClient.CENTER_US,
                "me" => GameClient.CENTER_ME,
                "neu" => GameClient.CENTER_NEU,
                "sa" => GameClient.CENTER_SA,
                _ => null,
            };
            if (host is null)
            {
                host = GameClient.CENTER_ADDRESS;
                code = DEFAULT_CONTINENT;
            }
            if (host.Length > 0)
                InitCenterURLs(host, code);
        }
        if (ip is not null)
            myRealIP = ip;
    }

    /// <summary>Makes <paramref name="center"/> the centre in use and stores the continent at once.</summary>
    public void InitCenterURLs(string center, string continent)
    {
        currentCenter = center;
        centerHttpUrl = "http://" + center + GameClient.CENTER_PORT + "/center/";
        mycontinent = continent;
        Settings.Store.SetString(GameConfig.PP_CONTINENT, continent);
        Settings.Store.Save();
    }

    /// <summary>
    /// Queues an encoded centre request. A request whose type is already awaited is dropped; with
    /// <paramref name="waitResponse"/> the request gets a wait entry in the current game client.
    /// </summary>
    public void Send(Message msg, bool waitResponse)
    {
        var label = MessageType.ToLabel(msg.m_type);
        var client = NetConsumers.CurrentGameClient();
        if (client?.IsOnMsg(label) == true)
        {
            GameConfig.Log("message discard: " + label);
            GameConfig.Log(client.DisplayWaitString());
            return;
        }
        if (waitResponse)
        {
            client?.AddWaitSequence(msg.m_seqNum, label);
            msg.waitResponse = true;
        }
        if (!msg.IsScrambled)
            msg.magic();
        msgQueue.Enqueue(msg);
    }

    /// <summary>
    /// The centre channel's per-frame step on the main thread: handles the exchanges that finished, in the order
    /// they finished, then starts the oldest queued request.
    /// </summary>
    public void UpdateCentre()
    {
        while (m_centreDone.TryDequeue(out var done))
        {
            m_centreInFlight--;
            CentreFinished(done.Msg, done.Started, done.Reply);
        }
        if (msgQueue.TryDequeue(out var next))
            SendMsg(next);
    }

    /// <summary>Starts the exchange of one scrambled request; its outcome is handled by a later <see cref="UpdateCentre"/>.</summary>
    public void SendMsg(Message msg)
    {
        var started = Stopwatch.GetTimestamp();
        var url = HTTPCENTER;
        GameConfig.Log(url + ", type:" + MessageType.ToLabel(msg.m_type));
        m_centreInFlight++;
        _ = CentreHttp.PutAsync(url, msg.m_buffer, MAX_CENTRE_ANSWER)
            .ContinueWith(t => m_centreDone.Enqueue((msg, started, t.Result)), TaskScheduler.Default);
    }

    private void CentreFinished(Message msg, long started, CentreReply reply)
    {
        var label = MessageType.ToLabel(msg.m_type);
        var failure = reply.Success ? DispatchAnswer(reply.Body, label, msg.waitResponse) : reply.Error;

        // An answer that is not this request's (another sequence number) leaves it awaited for good unless it fails.
        if (failure is null && msg.waitResponse && NetConsumers.CurrentGameClient()?.IsWaitingRes(msg.m_seqNum) == true)
            failure = "the answer is not this request's";
        if (failure is null)
        {
            if (currentCenter != GameClient.CENTER_ADDRESS)
                nginxMark = 0;
            MyAnalytics.LogEvent(MyAnalytics.op_centerMsg, mycontinent + "cost", (float)Stopwatch.GetElapsedTime(started).TotalSeconds);
            return;
        }
        ClientLog.Error($"centre request {label} failed: {failure}");
        NetConsumers.CurrentGameClient()?.RemoveWaitWindowList(msg.m_seqNum);
        MyAnalytics.LogEvent(MyAnalytics.op_networkerror, "type", label);
        if (msg.retrytimes > 0)
        {
            msg.retrytimes--;
            SendMsg(msg);
        }
        else if (msg.waitResponse)
        {
            if (NetConsumers.Interface is { } ui)
                ui.ShowPopInfo(ScriptLocalization.NETWORK_ERROR, null, true, 0, "", null);
            else
                ClientLog.Warning("centre failure: no user interface to show it");
        }
        if (currentCenter != GameClient.CENTER_ADDRESS)
        {
            nginxMark++;
            if (nginxMark > FallbackAfterFailures || failure.Contains("50", StringComparison.Ordinal))
                InitCenterURLs(GameClient.CENTER_ADDRESS, DEFAULT_CONTINENT);
        }
    }

    /// <summary>
    /// Dispatches the first frame of an answer; the text of what is wrong with it, or null when it was dispatched.
    /// An empty answer is what a request without an answer gets back; only an awaited request counts it as a failure.
    /// </summary>
    private static string? DispatchAnswer(byte[] body, string label, bool awaited)
    {
        if (body.Length == 0)
        {
            GameConfig.Log(label + "  ooooooooooooooooooooooo  ");
            return awaited ? "empty answer" : null;
        }
        return GameMessageFactory.HandleMessage(body) ? null : $"undecodable answer of {body.Length} bytes";
    }
}
