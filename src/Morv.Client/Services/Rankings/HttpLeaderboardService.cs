/*
 * Turns each leaderboard call into one HTTP request and its JSON answer into typed results. SignIn
 * must succeed first for names, uploads and GetAround, because they need the ticket or player id
 * it stores; GetPage works without it. Requests pass through Send, and the two page calls then go
 * through ReadPage, which rejects a malformed answer as a whole. Tasks handed to callers are also
 * registered in a static list that InFlight reads.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Morv.Client.Core.Content;

namespace Morv.Client.Services.Rankings;

/// <summary>
/// The leaderboards over HTTP with JSON bodies, as the centre's host serves them under "/rankings/". The sign-in
/// hands back a ticket that uploads carry; the ticket and the custom id are credentials and are never logged.
/// </summary>
public sealed class HttpLeaderboardService(string baseUrl) : ILeaderboardService
{
    /// <summary>Largest answer accepted, in bytes.</summary>
    public const long MaxAnswerBytes = 256 * 1024;

    /// <summary>
    /// Static, so it holds the requests of every instance; lock it for each access, as callers may
    /// be on different threads.
    /// </summary>
    private static readonly List<Task> Pending = [];
    private volatile string? m_ticket;
    private volatile string m_playerId = "";

    /// <summary>Base address ending in "/".</summary>
    public string BaseUrl { get; } = baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/";

    public string TitleId { get; set; } = "";

    /// <summary>Requests still running, so that a test can wait for them rather than sleep.</summary>
    public static Task[] InFlight
    {
        get
        {
            lock (Pending)
            {
                // Finished tasks are dropped here, on reading, and the caller gets a copy that
                // later requests don't alter.
                Pending.RemoveAll(t => t.IsCompleted);
                return [.. Pending];
            }
        }
    }

    public bool IsSignedIn() => m_ticket is not null;

    public Task<string> SignIn(string customId, bool createAccount) => Track(SignInAsync(customId, createAccount));

    public Task SetDisplayName(string displayName) =>
        Track(Send(HttpMethod.Post, "name", () => new JsonObject { ["ticket"] = Ticket(), ["displayName"] = displayName }));

    public Task UploadStatistics(IReadOnlyList<StatisticUpdate> statistics) =>
        Track(Send(HttpMethod.Post, "update", () => new JsonObject
        {
            ["ticket"] = Ticket(),
            ["statistics"] = new JsonArray([.. statistics.Select(s => (JsonNode)new JsonObject
            {
                // A single update of "ffa" to 12 is sent as
                // "statistics":[{"name":"ffa","value":12}] beside the ticket.
                ["name"] = s.StatisticName,
                ["value"] = s.Value,
            })]),
        }));

    public Task<LeaderboardPage> GetAround(string statisticName, int maxResults) =>
        Track(ReadPageAsync(() =>
        {
            // Called only for its exception when signed out: the request carries the player id in
            // its path, not the ticket. Checking the ticket before reading m_playerId matches the
            // order in which SignInAsync writes them.
            Ticket();
            // Escaping keeps a "/" or "?" inside a name or id from changing the path; "ffa" with
            // player "p 1" and 5 rows gives "ffa/around/p%201?max=5".
            return string.Create(CultureInfo.InvariantCulture,
                $"{Uri.EscapeDataString(statisticName)}/around/{Uri.EscapeDataString(m_playerId)}?max={maxResults}");
        }));

    public Task<LeaderboardPage> GetPage(string statisticName, int startPosition, int maxResults) =>
        Track(ReadPageAsync(() => string.Create(CultureInfo.InvariantCulture,
            $"{Uri.EscapeDataString(statisticName)}?start={startPosition}&max={maxResults}")));

    private async Task<string> SignInAsync(string customId, bool createAccount)
    {
        var answer = await Send(HttpMethod.Post, "login", () => new JsonObject
        {
            ["customId"] = customId,
            ["createAccount"] = createAccount,
            ["titleId"] = TitleId,
        }).ConfigureAwait(false);
        var playerId = Text(answer, "playerId");
        var ticket = Text(answer, "ticket");
        // Text yields "" for a missing or non-string field and for an empty answer, so this one
        // test covers them all, and a failed sign-in leaves the earlier ticket and id in place.
        if (playerId.Length == 0 || ticket.Length == 0)
        {
            throw new InvalidDataException("the sign-in answer holds no player id or ticket");
        }

        // The id is stored before the ticket. Both fields are volatile, so a thread that sees the
        // new ticket also sees its player id; swapping the lines would let GetAround ask with an
        // empty id.
        m_playerId = playerId;
        m_ticket = ticket;
        return playerId;
    }

    private async Task<LeaderboardPage> ReadPageAsync(Func<string> path)
    {
        // The path is built after the yield, inside the task, so GetAround without a sign-in gives
        // a failed task instead of throwing at the call.
        await Task.Yield();
        return ReadPage(await Send(HttpMethod.Get, path(), null).ConfigureAwait(false));
    }

    private static T Track<T>(T task)
        where T : Task
    {
        lock (Pending)
        {
            Pending.Add(task);
        }

        return task;
    }

    /// <summary>Forgets the sign-in.</summary>
    public void SignOut()
    {
        m_ticket = null;
        m_playerId = "";
    }

    private string Ticket() => m_ticket ?? throw new InvalidOperationException("not signed in to the leaderboards");

    /// <summary>One request; <paramref name="body"/> is made inside the task, so that a missing sign-in fails the task.</summary>
    private async Task<JsonNode?> Send(HttpMethod method, string path, Func<JsonObject>? body)
    {
        // The caller gets its task before the body is built, so the ticket and TitleId are read
        // slightly later than the call; a SignOut in between makes a ticketed request fail.
        await Task.Yield();
        var url = BaseUrl + path;
        var json = body?.Invoke();
        var download = HttpDownload.Start(() => new HttpRequestMessage(method, url)
        {
            Content = json is null ? null : new StringContent(json.ToJsonString(), Encoding.UTF8, "application/json"),
        }, MaxAnswerBytes);
        var data = await download.Task.ConfigureAwait(false);
        // An empty answer is acceptable for the name and update requests, which ignore the result;
        // SignInAsync and ReadPage turn the null into an InvalidDataException.
        if (data.Length == 0)
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(data);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("the leaderboard answer is not JSON: " + e.Message, e);
        }
    }

    private static LeaderboardPage ReadPage(JsonNode? answer)
    {
        if (answer is not JsonObject page || page["entries"] is not JsonArray rows)
        {
            throw new InvalidDataException("the leaderboard answer holds no entries");
        }

        var entries = new List<LeaderboardEntry>(rows.Count);
        foreach (var row in rows)
        {
            // One bad row fails the whole page rather than being skipped, whereas a missing name
            // or player id merely becomes "".
            if (row is not JsonObject entry || !Whole(entry, "position", out var position) || !Whole(entry, "value", out var value))
            {
                throw new InvalidDataException("a leaderboard row lacks its position or value");
            }

            entries.Add(new LeaderboardEntry(Text(entry, "displayName"), position, value, Text(entry, "playerId")));
        }

        DateTimeOffset? reset = null;
        if (Text(page, "nextReset") is { Length: > 0 } text)
        {
            // A time without an offset is read as UTC, not as the machine's local time; one that
            // names an offset keeps it.
            if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var when))
            {
                throw new InvalidDataException("the leaderboard's reset time is not a time: " + text);
            }

            reset = when;
        }

        return new LeaderboardPage(entries, reset);
    }

    private static string Text(JsonNode? node, string name) =>
        node is JsonObject o && o[name] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : "";

    private static bool Whole(JsonObject node, string name, out int number)
    {
        number = 0;
        // The kind test comes first, so the text "12" is refused; TryGetValue then refuses 12.5
        // and 3000000000, which don't fit an int.
        return node[name] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out number);
    }
}
