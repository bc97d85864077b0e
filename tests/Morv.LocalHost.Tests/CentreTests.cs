/*
 * Runs a real host per test and talks to it through ScriptedPlayer, which signs in and exchanges
 * wire messages with the centre. Answers are read field by field in wire order, so a read whose
 * result is dropped still matters: it moves the reader to the next field. Buy and Refusal decode
 * the same purchase answer but keep different parts of it. Accounts must sign in before they ask
 * for anything, except where a test checks the refusal.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Morv.Testing;
using Morv.Wire;

namespace Morv.LocalHost.Tests;

/// <summary>The centre's account, reward and shop answers over real HTTP.</summary>
public sealed class CentreTests
{
    [Fact]
    public async Task Sign_in_hands_out_a_token_that_is_kept_only_as_a_digest_and_signs_in_again()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "device-secret-7");
        await player.SignInAsync();
        var first = player.AccountId;
        var token = player.Token;
        Assert.True(first > 10000);
        Assert.Equal(AccountStoreCoins, player.Coins);

        // A different device secret, so finding the same account again can only come from the
        // token given as user name.
        await using var again = new ScriptedPlayer(host, "another-device");
        await again.SignInAsync(userName: token);
        Assert.Equal(first, again.AccountId);
        // The host is stopped before its database is opened, but disposed only at the end of the
        // method, so the folder is still there to read.
        await host.StopAsync();
        var dump = DumpDatabase(host.Folder);
        Assert.DoesNotContain(token, dump);
        Assert.DoesNotContain("device-secret-7", dump);
    }

    /// <summary>
    /// Both players give the same outside name with different secrets. The first byte of the answer
    /// is 0 for the secret that came first and 2 for the other one.
    /// </summary>
    [Fact]
    public async Task An_outside_account_is_bound_to_its_first_secret()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "d1");
        var first = (await player.SignInAsync("fb-42", 35, "secret-a")).Read().ReadByte();
        await using var intruder = new ScriptedPlayer(host, "d2");
        var second = (await intruder.SignInAsync("fb-42", 35, "secret-b")).Read().ReadByte();
        Assert.Equal(0, first);
        Assert.Equal(2, second);
    }

    [Fact]
    public async Task The_owned_items_record_has_every_key_the_client_reads()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "items");
        await player.SignInAsync();
        var items = JsonNode.Parse((await player.CentreAsync(MessageType.QUERY_MYITEMS_REQ, new BodyWriter()))!.Value.Read().ReadString())!.AsObject();
        string[] keys = ["aimTime", "removeAds", "medals", "vipState", "aimForever", "start25Forever", "doubleXPForever",
            "lastPayTime", "slotFree", "rewardCoin", "mySkins", "myVipSkinNum"];
        // The key is passed as the message as well, so a failure names the one that is missing.
        Assert.All(keys, k => Assert.True(items.ContainsKey(k), k));
        // GetValue throws when the JSON value is a number such as 0 or 1, so this demands a real
        // true or false.
        Assert.IsType<bool>(items["removeAds"]!.GetValue<bool>());
        Assert.IsType<bool>(items["aimForever"]!.GetValue<bool>());
        Assert.NotEmpty(items["mySkins"]!.AsArray());
    }

    /// <summary>
    /// Rows are the kind asked for, the network the offer must name and the purpose it must carry:
    /// kind 29, for example, is served under network 9 for start15.
    /// </summary>
    [Theory]
    [InlineData(9, 9, "")]
    [InlineData(29, 9, "start15")]
    [InlineData(34, 4, "tryAuto")]
    public async Task A_video_is_allowed_under_its_network_kind_and_pays_once(sbyte kind, sbyte network, string purpose)
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "video" + kind);
        await player.SignInAsync();
        var offer = (await player.CentreAsync(MessageType.FREE_COIN_REQ, new BodyWriter().WriteSByte(kind)))!.Value.Read();
        Assert.Equal(network, offer.ReadSByte());
        Assert.Equal(-2, offer.ReadSByte());
        offer.ReadInt32();
        var earn = offer.ReadInt32();
        var coins = offer.ReadInt32();
        var adId = offer.ReadString();
        Assert.Equal(purpose, offer.ReadString());
        // An offer pays coins exactly when it has no purpose; with start15 or tryAuto the earned
        // amount is not above zero.
        Assert.Equal(purpose.Length == 0, earn > 0);

        var paid = (await player.CentreAsync(MessageType.FREE_COIN_REQ2, new BodyWriter().WriteString(adId + "_and")))!.Value.Read();
        paid.ReadSByte();
        // The second byte tells what was granted: 2 for start15, 3 for tryAuto, 1 for plain coins.
        // The balance further on must be the offer's coins plus its earnings.
        Assert.Equal(purpose switch { "start15" => 2, "tryAuto" => 3, _ => 1 }, paid.ReadSByte());
        paid.ReadInt32();
        paid.ReadInt32();
        Assert.Equal(coins + earn, paid.ReadInt32());

        // Claiming the same ad id again is answered with -1 and 0 instead of a second payment.
        var twice = (await player.CentreAsync(MessageType.FREE_COIN_REQ2, new BodyWriter().WriteString(adId + "_and")))!.Value.Read();
        Assert.Equal(-1, twice.ReadSByte());
        Assert.Equal(0, twice.ReadSByte());
    }

    [Fact]
    public async Task A_purchase_the_balance_cannot_cover_is_refused_and_leaves_the_balance()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "shopper");
        await player.SignInAsync();
        var first = await Buy(player, "lvforever");
        var price = Centre.ShopPrices.FindBoost("lvforever")!.Price;
        Assert.Equal(("", AccountStoreGems - price), (first.Key, first.Gems));
        // Buying the boost again names it in the answer and leaves coins and gems as they were.
        var second = await Buy(player, "lvforever");
        Assert.Equal(("lvforever", first.Coins, first.Gems), second);
        var skin = await Buy(player, "skin-70");
        Assert.Equal(first.Gems - SkinPrice(70), skin.Gems);
        var unaffordable = await Buy(player, "skin-69");
        // Guards the test's own premise: after the boost and skin 70 the gems left must be below
        // the price of skin 69. A change to prices or starting gems can break this line without
        // any fault in the shop.
        Assert.True(skin.Gems < SkinPrice(69));
        Assert.Equal(("skin-69", skin.Gems), (unaffordable.Key, unaffordable.Gems));
        Assert.True(unaffordable.Gems >= 0);
    }

    [Fact]
    public async Task A_refused_purchase_never_reads_as_the_grant_of_its_item()
    {
        // The client grants the item an answer names when its time is not above 0.
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "owner");
        await player.SignInAsync();
        // With no boost running the time is 0, so the answer must not name the skin.
        Assert.Equal(((byte)0, 0L, ""), await Refusal(player, "skin-0"));
        // Buying lv1h makes the time in later answers positive. The refusal may then carry the
        // skin's name, because the client does not take that for a grant.
        Assert.Equal("", (await Buy(player, "lv1h")).Key);
        var beside = await Refusal(player, "skin-0");
        Assert.Equal(((byte)1, "skin-0"), (beside.Type, beside.Key));
        Assert.True(beside.Time > 0);
    }

    /// <summary>
    /// Reads the purchase answer as type, time, two balances and key. The balances are skipped, but
    /// they have to be read to reach the key behind them.
    /// </summary>
    private static async Task<(byte Type, long Time, string Key)> Refusal(ScriptedPlayer player, string name)
    {
        var r = (await player.CentreAsync(MessageType.CLIENT_BUY_BOOST_REQ, new BodyWriter().WriteString(name)))!.Value.Read();
        var type = r.ReadByte();
        var time = r.ReadInt64();
        r.ReadInt32();
        r.ReadInt32();
        return (type, time, r.ReadString());
    }

    [Fact]
    public async Task An_answered_purchase_survives_a_restart()
    {
        // A folder of its own under a random name, handed to both hosts, so the second one opens
        // what the first one wrote.
        var folder = Path.Combine(Path.GetTempPath(), "morv-test-" + Guid.NewGuid().ToString("N"));
        int account;
        string token;
        var host = TestHost.Start(folder: folder);
        await using (var player = new ScriptedPlayer(host, "durable"))
        {
            await player.SignInAsync();
            (account, token) = (player.AccountId, player.Token);
            // The pattern "is var b" always matches; it only names the awaited tuple so that two
            // of its fields can be compared. A granted skin is named in its answer too, so the
            // balance is what proves the purchase.
            Assert.Equal(("skin-11", AccountStoreCoins - SkinPrice(11)), (await Buy(player, "skin-11")) is var b ? (b.Key, b.Coins) : default);
        }
        // Stopped, not disposed: the data folder stays for the next host.
        await host.StopAsync();
        await using var again = TestHost.Start(folder: folder);
        await using var back = new ScriptedPlayer(again, "elsewhere");
        await back.SignInAsync(userName: token);
        Assert.Equal(account, back.AccountId);
        Assert.Equal(AccountStoreCoins - SkinPrice(11), back.Coins);
    }

    [Fact]
    public async Task Account_requests_without_a_signed_in_session_are_refused_with_their_number()
    {
        await using var host = TestHost.Start();
        await using var stranger = new ScriptedPlayer(host, "nobody");
        // The player never signs in. The refusal must repeat sequence 41, which ties it to its
        // request.
        var answer = (await stranger.CentreAsync(MessageType.CLIENT_BUY_BOOST_REQ, new BodyWriter().WriteString("xp1h"), sequence: 41))!.Value;
        Assert.Equal(MessageType.OPERATION_FAIL_RES, answer.Type);
        Assert.Equal(41, answer.Sequence);
    }

    /// <summary>
    /// Gives the price without its currency: skin 11 is paid in coins, skins 69 and 70 in gems.
    /// </summary>
    private static int SkinPrice(int id) => Content.SkinCatalogue.Find(id)!.Price;

    private const int AccountStoreCoins = Centre.AccountStore.NewAccountCoins;
    private const int AccountStoreGems = Centre.AccountStore.NewAccountGems;

    /// <summary>
    /// The key comes last on the wire though first in the result, so both balances are read into
    /// locals before it.
    /// </summary>
    private static async Task<(string Key, int Coins, int Gems)> Buy(ScriptedPlayer player, string name)
    {
        var r = (await player.CentreAsync(MessageType.CLIENT_BUY_BOOST_REQ, new BodyWriter().WriteString(name)))!.Value.Read();
        r.ReadByte();
        r.ReadInt64();
        var coins = r.ReadInt32();
        var gems = r.ReadInt32();
        return (r.ReadString(), coins, gems);
    }

    /// <summary>
    /// Joins every value of the three tables into one text that can be searched for secrets.
    /// Pooling is off so that closing the connection really lets go of the file, and the bar after
    /// each value keeps neighbouring columns from running together into a false match. A new table
    /// that could hold secrets has to be added to the list.
    /// </summary>
    private static string DumpDatabase(string folder)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(folder, "localhost.db")};Pooling=False");
        db.Open();
        var text = new System.Text.StringBuilder();
        foreach (var table in new[] { "accounts", "tokens", "videos" })
        {
            using var cmd = db.CreateCommand();
            cmd.CommandText = "SELECT * FROM " + table;
            using var r = cmd.ExecuteReader();
            while (r.Read())
                for (var i = 0; i < r.FieldCount; i++) text.Append(r.GetValue(i)).Append('|');
        }
        return text.ToString();
    }
}
