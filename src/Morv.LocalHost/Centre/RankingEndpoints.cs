/*
 * Connects the leaderboard routes to the account store and the tickets. Login trades a known
 * player id for a ticket, and the name and update routes take the player from that ticket alone,
 * so a body cannot pick another player. The two read routes need no ticket; they check the
 * statistic's name, then pass the store's rows to Page, which adds the next reset time.
 */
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
        app.MapPost("/rankings/login", Endpoint.Answer(async http =>
        {
            var body = await ReadJson(http.Request).ConfigureAwait(false);
            var customId = body?["customId"]?.GetValue<string>() ?? "";
            // NumberStyles.None accepts digits only, so "-5" or " 5" gets the same 404 as an
            // unknown player.
            if (!int.TryParse(customId, NumberStyles.None, CultureInfo.InvariantCulture, out var player) || store.Find(player) is null)
                return Results.NotFound();
            return Results.Json(new JsonObject { ["playerId"] = customId, ["ticket"] = tickets.Issue(player) });
        }));
        app.MapPost("/rankings/name", Endpoint.Answer(async http =>
        {
            var body = await ReadJson(http.Request).ConfigureAwait(false);
            // An unreadable body gives a null ticket and so a 401 here, which is why the body can
            // be taken as present below.
            if (tickets.PlayerOf(body?["ticket"]?.GetValue<string>()) is not { } player) return Results.Unauthorized();
            store.SetBoardName(player, body!["displayName"]?.GetValue<string>() ?? "");
            return Results.Ok();
        }));
        app.MapPost("/rankings/update", Endpoint.Answer(async http =>
        {
            var body = await ReadJson(http.Request).ConfigureAwait(false);
            if (tickets.PlayerOf(body?["ticket"]?.GetValue<string>()) is not { } player) return Results.Unauthorized();
            // A missing list counts as empty and still answers 200. Entries are checked and
            // applied one at a time, in order, and a missing value counts as 0.
            foreach (var stat in body!["statistics"]?.AsArray() ?? [])
            {
                var name = stat?["name"]?.GetValue<string>() ?? "";
                if (!AccountStore.Statistics.Contains(name)) return Results.BadRequest();
                store.UpdateStatistic(player, name, stat!["value"]?.GetValue<int>() ?? 0);
            }
            return Results.Ok();
        }));
        app.MapGet("/rankings/{stat}", Endpoint.Answer(http =>
        {
            var stat = Endpoint.Route(http, "stat");
            if (!AccountStore.Statistics.Contains(stat)) return Results.NotFound();
            // TryQuery fails only for a value that is given but not a number; an absent one comes
            // back null and takes its default, 0 for start and 30 for max.
            if (!Endpoint.TryQuery(http, "start", out var start) || !Endpoint.TryQuery(http, "max", out var max)) return Results.BadRequest();
            return Page(store.Board(stat, start ?? 0, max ?? DefaultPage), store.Now);
        }));
        app.MapGet("/rankings/{stat}/around/{player}", Endpoint.Answer(http =>
        {
            var stat = Endpoint.Route(http, "stat");
            if (!AccountStore.Statistics.Contains(stat)) return Results.NotFound();
            if (!Endpoint.TryNumber(Endpoint.Route(http, "player"), out var player) || !Endpoint.TryQuery(http, "max", out var max))
                return Results.BadRequest();
            // Without a max this route asks for 1 row, not DefaultPage.
            return Page(store.Around(stat, player, max ?? 1), store.Now);
        }));
    }

    private static IResult Page(IReadOnlyList<AccountStore.BoardEntry> entries, long now)
    {
        // Boards reset every Monday at midnight UTC.
        var today = DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime.Date;
        // Counts the days to the next Monday; adding 7 keeps the remainder from going negative.
        // Wednesday gives (1 - 3 + 7) % 7 = 5 and Sunday 1. Monday itself gives 0 and is turned
        // into 7, so the reset never lies in the past. The date stays in UTC, so its text ends in
        // "Z".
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

    /// <summary>
    /// An empty or malformed body becomes null instead of an exception, which login answers with
    /// 404 and the ticket routes with 401.
    /// </summary>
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
