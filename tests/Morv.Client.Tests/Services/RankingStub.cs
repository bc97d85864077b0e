/*
 * Answers the client's ranking requests over HTTP on a free loopback port, so tests run the real
 * request code. One background loop, started by the constructor, takes a request, records it and
 * answers it before it takes the next. A sign-in hands out a ticket, which later name and score
 * uploads must carry to be matched to a player; boards are computed from the stored scores at each
 * page request. Tests steer the answers through the settable properties and read what arrived
 * through the request list, which is locked because the loop writes it from another thread.
 * Disposing stops the listener, and that ends the loop.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Morv.Client.Tests.Services;

/// <summary>
/// A loopback HTTP server that speaks the centre's ranking endpoints (sign-in, name, update, page, around), keeps
/// boards in memory like the local host, and fails or answers as a test scripts it.
/// </summary>
public sealed class RankingStub : IDisposable
{
    /// <summary>
    /// The scores, names and tickets below are touched just by the serving loop, which handles one
    /// request at a time, so unlike the request list they need no lock.
    /// </summary>
    private readonly HttpListener m_listener = new();
    private readonly Dictionary<(string Stat, string Player), int> m_scores = [];
    private readonly Dictionary<string, string> m_names = [];
    private readonly Dictionary<string, string> m_tickets = [];
    private readonly Task m_loop;

    public RankingStub()
    {
        // The listener's prefix needs a concrete port number. Binding to port 0 makes the system
        // pick a free one, and the probe is stopped before the listener starts because both cannot
        // hold the port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        // HttpListener refuses a prefix that does not end in a slash.
        Url = $"http://127.0.0.1:{port}/rankings/";
        m_listener.Prefixes.Add(Url);
        m_listener.Start();
        m_loop = Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>Sign-ins and name uploads answered with a server error before they succeed.</summary>
    public int LoginFailures { get; set; }

    /// <summary>
    /// Counted down before the ticket is checked, so an upload with an unknown ticket uses up one
    /// failure too.
    /// </summary>
    public int NameFailures { get; set; }

    /// <summary>
    /// Stays in force until it is set back, unlike the counted failures, and leaves requests for
    /// the rows around a player answered.
    /// </summary>
    public bool PageFails { get; set; }

    /// <summary>The time of the next reset that pages carry; none leaves it out.</summary>
    public DateTimeOffset? NextReset { get; set; } = new DateTimeOffset(2026, 12, 31, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Answers the rows around the player in place of the boards when set.</summary>
    public Func<JsonObject>? Around { get; set; }

    /// <summary>Requests in arrival order: method, path with query, body, and the client frame at arrival.</summary>
    public List<(string Method, string Path, JsonNode? Body, long Frame)> Requests { get; } = [];

    /// <summary>
    /// Takes the path without the leading "/rankings/" and matches it as a prefix, so "ffa" also
    /// finds "ffa/around/80417". The result is a copy made under the lock, which later arrivals do
    /// not change.
    /// </summary>
    public IEnumerable<(string Method, string Path, JsonNode? Body, long Frame)> To(string path)
    {
        lock (Requests)
        {
            return [.. Requests.Where(r => r.Path.StartsWith("/rankings/" + path, StringComparison.Ordinal))];
        }
    }

    public void Dispose()
    {
        // A test may stop the stub itself to play a lost service; the second call from its
        // clean-up then ends here.
        if (!m_listener.IsListening)
        {
            return;
        }

        m_listener.Stop();
        m_listener.Close();
        // Stopping the listener makes the pending wait for a request throw, which ends the loop;
        // the limit keeps a stuck loop from hanging the test run.
        m_loop.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task Serve()
    {
        while (m_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await m_listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var text = await reader.ReadToEndAsync();
            // An update or sign-in brings JSON, a page request brings nothing, and parsing empty
            // text would throw.
            var body = text.Length > 0 ? JsonNode.Parse(text) : null;
            var path = context.Request.Url!.PathAndQuery;
            // Recorded before the answer is sent, so a test that has seen the answer also finds
            // the request.
            lock (Requests)
            {
                Requests.Add((context.Request.HttpMethod, path, body, Morv.Engine.Scenes.Time.FrameCount));
            }

            var (status, answer) = Answer(context.Request.HttpMethod, context.Request.Url!, body);
            try
            {
                context.Response.StatusCode = status;
                if (answer is not null)
                {
                    var bytes = Encoding.UTF8.GetBytes(answer.ToJsonString());
                    context.Response.ContentType = "application/json";
                    await context.Response.OutputStream.WriteAsync(bytes);
                }

                // Closing sends the answer off, also when it has no body; without it the client
                // would go on waiting.
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // The stub was stopped while it answered: the test is over and nobody waits for the answer.
                return;
            }
        }
    }

    private (int, JsonNode?) Answer(string method, Uri url, JsonNode? body)
    {
        // What follows the prefix is split for the list patterns below:
        // "/rankings/ffa/around/80417" gives "ffa", "around" and "80417", while "/rankings/ffa"
        // gives the single part of a page request.
        var parts = url.AbsolutePath["/rankings/".Length..].Split('/');
        var query = System.Web.HttpUtility.ParseQueryString(url.Query);
        switch (method, parts)
        {
            case ("POST", ["login"]):
                if (LoginFailures > 0)
                {
                    LoginFailures--;
                    return (500, null);
                }

                // The id the client signs in with serves as its player id. A further sign-in adds
                // a new ticket and leaves earlier ones valid.
                var customId = body?["customId"]?.GetValue<string>() ?? "";
                var ticket = "ticket-" + Guid.NewGuid().ToString("N");
                m_tickets[ticket] = customId;
                return (200, new JsonObject { ["playerId"] = customId, ["ticket"] = ticket });
            case ("POST", ["name"]):
                if (NameFailures > 0)
                {
                    NameFailures--;
                    return (500, null);
                }

                if (Player(body) is not { } named)
                {
                    return (401, null);
                }

                m_names[named] = body!["displayName"]!.GetValue<string>();
                return (200, null);
            case ("POST", ["update"]):
                if (Player(body) is not { } player)
                {
                    return (401, null);
                }

                foreach (var stat in body!["statistics"]!.AsArray())
                {
                    var key = (stat!["name"]!.GetValue<string>(), player);
                    // Keeps the best value: 300 after 500 leaves 500. A missing score counts as 0,
                    // so a negative first value is stored as 0.
                    m_scores[key] = Math.Max(m_scores.GetValueOrDefault(key), stat["value"]!.GetValue<int>());
                }

                return (200, null);
            case ("GET", [var stat, "around", var who]):
                // Without a scripted answer the row is picked from the full board, so it keeps its
                // true position; a player without a score gets an empty list.
                return (200, Around?.Invoke() ?? Page(Board(stat).Where(e => e.Player == who).Take(1)));
            case ("GET", [var stat]):
                if (PageFails)
                {
                    return (503, null);
                }

                // A start beyond the last row gives an empty page, not an error.
                var start = int.Parse(query["start"] ?? "0", CultureInfo.InvariantCulture);
                var max = int.Parse(query["max"] ?? "30", CultureInfo.InvariantCulture);
                return (200, Page(Board(stat).Skip(start).Take(max)));
            default:
                return (404, null);
        }
    }

    /// <summary>
    /// Null for a missing body, a missing ticket or one that was not handed out; the callers answer
    /// these with 401.
    /// </summary>
    private string? Player(JsonNode? body) =>
        body?["ticket"]?.GetValue<string>() is { } ticket && m_tickets.TryGetValue(ticket, out var player) ? player : null;

    /// <summary>
    /// Positions count from 0 at the highest value, and players with equal values still get
    /// different positions.
    /// </summary>
    private List<(string Player, int Position, int Value)> Board(string stat) =>
        [.. m_scores.Where(s => s.Key.Stat == stat).OrderByDescending(s => s.Value).Select((s, i) => (s.Key.Player, i, s.Value))];

    private JsonObject Page(IEnumerable<(string Player, int Position, int Value)> rows)
    {
        var page = new JsonObject
        {
            ["entries"] = new JsonArray([.. rows.Select(r => (JsonNode)new JsonObject
            {
                // A player who has scores but has uploaded no name appears with an empty one.
                ["displayName"] = m_names.GetValueOrDefault(r.Player, ""),
                ["position"] = r.Position,
                ["value"] = r.Value,
                ["playerId"] = r.Player,
            })]),
        };
        if (NextReset is { } reset)
        {
            page["nextReset"] = reset.ToString("O", CultureInfo.InvariantCulture);
        }

        return page;
    }

    /// <summary>An own-entry answer of one row.</summary>
    public static JsonObject Row(int position, int value, string name = "GB3$Tanky") => new()
    {
        ["entries"] = new JsonArray(new JsonObject
        {
            ["displayName"] = name,
            ["position"] = position,
            ["value"] = value,
            ["playerId"] = "80417",
        }),
    };
}
