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

    private volatile string? m_ticket;
    private volatile string m_playerId = "";

    /// <summary>Base address ending in "/".</summary>
    public string BaseUrl { get; } = baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/";

    public string TitleId { get; set; } = "";

    public bool IsSignedIn() => m_ticket is not null;

    public async Task<string> SignIn(string customId, bool createAccount)
    {
        var answer = await Send(HttpMethod.Post, "login", new JsonObject
        {
            ["customId"] = customId,
            ["createAccount"] = createAccount,
            ["titleId"] = TitleId,
        }).ConfigureAwait(false);
        var playerId = Text(answer, "playerId");
        var ticket = Text(answer, "ticket");
        if (playerId.Length == 0 || ticket.Length == 0)
        {
            throw new InvalidDataException("the sign-in answer holds no player id or ticket");
        }

        m_playerId = playerId;
        m_ticket = ticket;
        return playerId;
    }

    public Task SetDisplayName(string displayName) =>
        Send(HttpMethod.Post, "name", new JsonObject { ["ticket"] = Ticket(), ["displayName"] = displayName });

    public Task UploadStatistics(IReadOnlyList<StatisticUpdate> statistics) =>
        Send(HttpMethod.Post, "update", new JsonObject
        {
            ["ticket"] = Ticket(),
            ["statistics"] = new JsonArray([.. statistics.Select(s => (JsonNode)new JsonObject
            {
                ["name"] = s.StatisticName,
                ["value"] = s.Value,
            })]),
        });

    public async Task<LeaderboardPage> GetAround(string statisticName, int maxResults)
    {
        Ticket();
        var path = string.Create(CultureInfo.InvariantCulture,
            $"{Uri.EscapeDataString(statisticName)}/around/{Uri.EscapeDataString(m_playerId)}?max={maxResults}");
        return ReadPage(await Send(HttpMethod.Get, path, null).ConfigureAwait(false));
    }

    public async Task<LeaderboardPage> GetPage(string statisticName, int startPosition, int maxResults)
    {
        var path = string.Create(CultureInfo.InvariantCulture,
            $"{Uri.EscapeDataString(statisticName)}?start={startPosition}&max={maxResults}");
        return ReadPage(await Send(HttpMethod.Get, path, null).ConfigureAwait(false));
    }

    /// <summary>Forgets the sign-in.</summary>
    public void SignOut()
    {
        m_ticket = null;
        m_playerId = "";
    }

    private string Ticket() => m_ticket ?? throw new InvalidOperationException("not signed in to the leaderboards");

    private async Task<JsonNode?> Send(HttpMethod method, string path, JsonObject? body)
    {
        var url = BaseUrl + path;
        var download = HttpDownload.Start(() => new HttpRequestMessage(method, url)
        {
            Content = body is null ? null : new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"),
        }, MaxAnswerBytes);
        var data = await download.Task.ConfigureAwait(false);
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
            if (row is not JsonObject entry || !Whole(entry, "position", out var position) || !Whole(entry, "value", out var value))
            {
                throw new InvalidDataException("a leaderboard row lacks its position or value");
            }

            entries.Add(new LeaderboardEntry(Text(entry, "displayName"), position, value, Text(entry, "playerId")));
        }

        DateTimeOffset? reset = null;
        if (Text(page, "nextReset") is { Length: > 0 } text)
        {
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
        return node[name] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out number);
    }
}
