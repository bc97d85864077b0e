using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Morv.Testing;
using Morv.Wire;

namespace Morv.LocalHost.Tests;

/// <summary>Leaderboards, people nearby, idle coins and the free slot, as a player meets them.</summary>
public sealed class SocialTests
{
    [Fact]
    public async Task Leaderboards_keep_the_best_score_and_take_uploads_only_with_a_ticket()
    {
        await using var host = TestHost.Start();
        await using var ann = new ScriptedPlayer(host, "ranked-ann");
        await using var bob = new ScriptedPlayer(host, "ranked-bob");
        await ann.SignInAsync();
        await bob.SignInAsync();
        using var http = new HttpClient { BaseAddress = host.CentreUri };
        var annTicket = await Login(http, ann.AccountId);
        var bobTicket = await Login(http, bob.AccountId);
        await Upload(http, annTicket, "ffa", 500);
        await Upload(http, annTicket, "ffa", 300);
        await Upload(http, bobTicket, "ffa", 400);
        await http.PostAsJsonAsync("/rankings/name", new { ticket = annTicket, displayName = "GB$Ann" });
        using var forged = await http.PostAsJsonAsync("/rankings/update", new { ticket = "guess", statistics = new[] { new { name = "ffa", value = 9999 } } });
        Assert.Equal(HttpStatusCode.Unauthorized, forged.StatusCode);

        var page = JsonNode.Parse(await http.GetStringAsync("/rankings/ffa?start=0&max=30"))!;
        var entries = page["entries"]!.AsArray();
        Assert.Equal([500, 400], entries.Select(e => e!["value"]!.GetValue<int>()).ToArray());
        Assert.Equal("GB$Ann", entries[0]!["displayName"]!.GetValue<string>());
        Assert.Equal([0, 1], entries.Select(e => e!["position"]!.GetValue<int>()).ToArray());
        Assert.NotNull(page["nextReset"]);
        var mine = JsonNode.Parse(await http.GetStringAsync($"/rankings/ffa/around/{bob.AccountId}?max=1"))!["entries"]!.AsArray();
        Assert.Equal((1, 400), (mine[0]!["position"]!.GetValue<int>(), mine[0]!["value"]!.GetValue<int>()));

        foreach (var (path, status) in new[]
        {
            ("/rankings/nothing", HttpStatusCode.NotFound),
            ("/rankings/ffa?max=many", HttpStatusCode.BadRequest),
            ("/rankings/ffa/around/bob", HttpStatusCode.BadRequest),
            ("/rankings/ffa?start=0&max=", HttpStatusCode.OK),
        })
        {
            using var wrong = await http.GetAsync(path);
            Assert.True(status == wrong.StatusCode, path);
        }
    }

    [Fact]
    public async Task People_nearby_are_those_in_running_battles_and_the_paid_search_costs_its_price()
    {
        await using var host = TestHost.Start();
        await using var ann = new ScriptedPlayer(host, "near-ann");
        await ann.ReadyAsync("Ann");
        await ann.ApplyAsync(40);
        await ann.EnterAsync();
        await ann.CentreAsync(MessageType.TELL_CENTER_TEAMCODE, new BodyWriter().WriteString(ann.TeamCode).WriteInt16(40));
        await using var bob = new ScriptedPlayer(host, "near-bob");
        await bob.SignInAsync();
        var free = (await bob.CentreAsync(MessageType.QUERY_PEOPLE_NEARBY, new BodyWriter().WriteInt16(3).WriteInt16(1)))!.Value.Read();
        Assert.Equal(bob.Coins, free.ReadInt32());
        Assert.Equal(1, free.ReadInt32());
        free.ReadString();
        Assert.Equal(ann.TeamCode, free.ReadString());
        Assert.Equal("Ann", free.ReadString());
        Assert.Equal(40, free.ReadInt16());
        var paid = (await bob.CentreAsync(MessageType.QUERY_PEOPLE_NEARBY, new BodyWriter().WriteInt16(2).WriteInt16(1)))!.Value.Read();
        Assert.Equal(bob.Coins - Centre.CentreDispatcher.SearchPrice, paid.ReadInt32());
    }

    [Fact]
    public async Task Idle_coins_accrue_with_time_away_and_are_paid_once()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "idle");
        await player.SignInAsync();
        var early = (await player.CentreAsync(MessageType.FREE_COIN_REQ, new BodyWriter().WriteSByte(5)))!.Value.Read();
        Assert.Equal((5, 0), (early.ReadSByte(), early.ReadSByte()));
        Assert.True(early.ReadInt32() > 0);
        ((HandClock)host.Handle.Options.Clock!).Advance(TimeSpan.FromMinutes(60));
        var paid = (await player.CentreAsync(MessageType.FREE_COIN_REQ, new BodyWriter().WriteSByte(5)))!.Value.Read();
        Assert.Equal((5, 1), (paid.ReadSByte(), paid.ReadSByte()));
        paid.ReadInt32();
        Assert.Equal(10, paid.ReadInt32());
        Assert.Equal(player.Coins + 10, paid.ReadInt32());
        var again = (await player.CentreAsync(MessageType.FREE_COIN_REQ, new BodyWriter().WriteSByte(5)))!.Value.Read();
        again.ReadSByte();
        Assert.Equal(0, again.ReadSByte());
    }

    [Fact]
    public async Task The_free_slot_gives_the_tank_in_battle_one_more_slot_once()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "slots");
        await player.ReadyAsync("Slots");
        await player.ApplyAsync(10);
        await player.EnterAsync();
        await player.CentreAsync(MessageType.CLIENT_BUY_BOOST_REQ, new BodyWriter().WriteString("slotfree"));
        await player.CentreAsync(MessageType.CLIENT_BUY_BOOST_REQ, new BodyWriter().WriteString("slotfree"));
        await player.StepAsync(1);
        var counts = player.Received.Where(m => m.Type == MessageType.SELF_CHANGE_REQ).SelectMany(SlotCounts).ToList();
        Assert.Equal([2, 3], counts);
    }

    private static IEnumerable<int> SlotCounts(WireMessage m)
    {
        var r = m.Read();
        var found = new List<int>();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            var field = r.ReadByte();
            r.ReadByte();
            var data = r.ReadBytes(r.ReadInt32());
            if (field == 6) found.Add((sbyte)data[0]);
        }
        return found;
    }

    private static async Task<string> Login(HttpClient http, int player)
    {
        using var response = await http.PostAsJsonAsync("/rankings/login", new { customId = player.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        response.EnsureSuccessStatusCode();
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!["ticket"]!.GetValue<string>();
    }

    private static async Task Upload(HttpClient http, string ticket, string stat, int value)
    {
        using var response = await http.PostAsJsonAsync("/rankings/update", new { ticket, statistics = new[] { new { name = stat, value } } });
        response.EnsureSuccessStatusCode();
    }
}
