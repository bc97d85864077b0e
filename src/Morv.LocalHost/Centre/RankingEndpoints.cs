using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Morv.LocalHost.Centre;

/// <summary>
/// The leaderboards as JSON over HTTP for the client's ranking service: sign-in by the player id as custom id,
/// display names, statistic uploads, pages and the rows around a player.
/// </summary>
internal static class RankingEndpoints
{
    public const int DefaultPage = 30;

    public static void Map(WebApplication app, AccountStore store, RankingTickets tickets)
    {
        app.MapPost("/rankings/login", async (HttpRequest request) =>
        {
            var body = await ReadJson(request).ConfigureAwait(false);
            var customId = body?["customId"]?.GetValue<string>() ?? "";
            if (!int.TryParse(customId, NumberStyles.None, CultureInfo.InvariantCulture, out var player) || store.Find(player) is null)
                return Results.NotFound();
            return Results.Json(new JsonObject { ["playerId"] = customId, ["ticket"] = tickets.Issue(player) });
        });
        app.MapPost("/rankings/name", async (HttpRequest request) =>
        {
            var body = await ReadJson(request).ConfigureAwait(false);
            if (tickets.PlayerOf(body?["ticket"]?.GetValue<string>()) is not { } player) return Results.Unauthorized();
            store.SetBoardName(player, body!["displayName"]?.GetValue<string>() ?? "");
            return Results.Ok();
        });
        app.MapPost("/rankings/update", async (HttpRequest request) =>
        {
            var body = await ReadJson(request).ConfigureAwait(false);
            if (tickets.PlayerOf(body?["ticket"]?.GetValue<string>()) is not { } player) return Results.Unauthorized();
            foreach (var stat in body!["statistics"]?.AsArray() ?? [])
            {
                var name = stat?["name"]?.GetValue<string>() ?? "";
                if (!AccountStore.Statistics.Contains(name)) return Results.BadRequest();
                store.UpdateStatistic(player, name, stat!["value"]?.GetValue<int>() ?? 0);
            }
            return Results.Ok();
        });
        app.MapGet("/rankings/{stat}", (string stat, int? start, int? max) =>
            AccountStore.Statistics.Contains(stat)
                ? Page(store.Board(stat, start ?? 0, max ?? DefaultPage), store.Now)
                : Results.NotFound());
        app.MapGet("/rankings/{stat}/around/{player}", (string stat, int player, int? max) =>
            AccountStore.Statistics.Contains(stat) ? Page(store.Around(stat, player, max ?? 1), store.Now) : Results.NotFound());
    }

    private static IResult Page(IReadOnlyList<AccountStore.BoardEntry> entries, long now)
    {
        // Boards reset every Monday at midnight UTC.
        var today = DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime.Date;
        var reset = today.AddDays(((int)DayOfWeek.Monday - (int)today.DayOfWeek + 7) % 7 is 0 ? 7 : ((int)DayOfWeek.Monday - (int)today.DayOfWeek + 7) % 7);
        return Results.Json(new JsonObject
        {
            ["entries"] = new JsonArray(entries.Select(e => (JsonNode)new JsonObject
            {
                ["displayName"] = e.DisplayName,
                ["position"] = e.Position,
                ["value"] = e.Value,
                ["playerId"] = e.PlayerId,
            }).ToArray()),
            ["nextReset"] = reset.ToString("O", CultureInfo.InvariantCulture),
        });
    }

    private static async Task<JsonNode?> ReadJson(HttpRequest request)
    {
        try
        {
            return await JsonNode.ParseAsync(request.Body).ConfigureAwait(false);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
