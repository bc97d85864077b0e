/*
 * Feeds message bodies through NetFixture and checks the interface calls, profile values and
 * career table that come out. Dispatch takes a body and queues the resulting actions, and
 * RunQueued carries them out, so the tests run the queue before they look. Bodies are hex, highest
 * byte first: a string follows its two-byte length, a list its four-byte count. Recorded calls
 * pile up within a test, so later checks see the earlier ones too.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>The centre and service answers against bodies written out by hand.</summary>
[Collection(CoreState.Name)]
public sealed class AccountDecoderTests : IDisposable
{
    private readonly NetFixture _net = new();

    public void Dispose() => _net.Dispose();

    private ConsumerCall Ui(string name)
    {
        _net.RunQueued();
        return _net.InterfaceCalls.Single(name);
    }

    [Fact]
    public void Server_list_entries_split_their_address_and_ask_for_probes()
    {
        // One server: id 3, name "s1", "10.0.0.1:8001", state 1; map version "12", continent "eu", ip "1.2.3.4".
        _net.Dispatch(MessageType.SERVER_LIST_RES,
            "00000001 0003 0002 7331 000D 31302E302E302E313A38303031 01 0002 3132 0002 6575 0007 312E322E332E34");
        var call = Ui(nameof(IInterfaceConsumer.Handle_SERVER_LIST_RES));
        var server = Assert.Single(call.Arg<GameServerPojo[]>(0));
        Assert.Equal(((short)3, "s1", "10.0.0.1", 8001, (byte)1),
            (server.getServerId(), server.getName(), server.getIpAddress(), server.getPort(), server.getState()));
        // The body ends with the ip, so the true at index 2 has no bytes of its own: the decoder
        // supplies it.
        Assert.Equal(("12", true, "eu", "1.2.3.4"), (call.Arg<string>(1), call.Arg<bool>(2), call.Arg<string>(3), call.Arg<string>(4)));
    }

    [Fact]
    public void The_sign_in_answer_reaches_both_consumers_in_order()
    {
        // One body feeds two calls. The zero count after 2A is the empty server list, and the 123
        // after the short 5 is the map version; both go to the server list call, while FR, 00, 0B,
        // 0005, 7 and {} belong to the sign-in call.
        var body = "00 0001 75 0002 6E6B 00000002 09 FF 00000064 0000000000000010 0000000000000020 00000023 01 0000002A"
            + " 00000000 0002 4652 00 0B 0005 0003 313233 00000007 0002 7B7D";
        _net.Dispatch(MessageType.CLIENT_LOGIN_RES, body);
        _net.RunQueued();
        Assert.Equal([nameof(IInterfaceConsumer.Handle_CLIENT_LOGIN_RES), nameof(IInterfaceConsumer.Handle_SERVER_LIST_RES)],
            _net.InterfaceCalls.Names);
        var login = _net.InterfaceCalls.Calls[0];
        Assert.Equal(new sbyte[] { 9, -1 }, login.Arg<sbyte[]>(3));
        Assert.Equal((100, 16L, 32L, 35, true, 42), (login.Arg<int>(4), login.Arg<long>(5), login.Arg<long>(6),
            login.Arg<int>(7), login.Arg<bool>(8), login.Arg<int>(9)));
        Assert.Equal(("FR", false, (sbyte)11, (short)5, 7, "{}"), (login.Arg<string>(10), login.Arg<bool>(11),
            login.Arg<sbyte>(12), login.Arg<short>(13), login.Arg<int>(14), login.Arg<string>(15)));
        var list = _net.InterfaceCalls.Calls[1];
        Assert.Empty(list.Arg<GameServerPojo[]>(0));
        Assert.Equal("123", list.Arg<string>(1));
        // The sign-in body has no continent or ip, so the list call gets null for them, not empty
        // text.
        Assert.Null(list.Args[3]);
        Assert.Null(list.Args[4]);
    }

    [Fact]
    public void The_notice_carries_its_key_and_value_lists()
    {
        // Keys and values have separate counts, here one key and two values, so their lengths need
        // not agree; FFFFFFFF reads as -1.
        _net.Dispatch(MessageType.CLIENT_NOTICE_RES, "03 0000 0001 75 0002 4D59 00000001 0001 6B 00000002 00000001 FFFFFFFF");
        var call = Ui(nameof(IInterfaceConsumer.Handle_CLIENT_NOTICE_RES));
        Assert.Equal(((byte)3, "MY"), (call.Arg<byte>(0), call.Arg<string>(3)));
        Assert.Equal(["k"], call.Arg<string[]>(4));
        Assert.Equal([1, -1], call.Arg<int[]>(5));
    }

    [Fact]
    public void Boost_answers_write_the_profile_and_pop_up_only_above_five_minutes()
    {
        // Five minutes is 5 × 60 × 1000 = 300000 ms, or 493E0 in hex; the first two bodies stand
        // on that limit and one above it.
        var profile = _net.Store.Summoner;
        // Type 2 with exactly 300000 ms and no key: coins and gems set, no pop-up.
        _net.Dispatch(MessageType.BOOST_RES, "02 00000000000493E0 0000000A 00000005 0000 00000000");
        _net.RunQueued();
        Assert.Equal((10, 5), (profile.GoldCoin, profile.Gem));
        Assert.Empty(_net.InterfaceCalls.Names);
        // One millisecond more shows the pop-up.
        _net.Dispatch(MessageType.BOOST_RES, "02 00000000000493E1 0000000A 00000005 0000 00000000");
        _net.RunQueued();
        Assert.Equal([nameof(IInterfaceConsumer.ShowPopInfo)], _net.InterfaceCalls.Names);
        // A check answer sets every timer from its list and shows nothing.
        _net.Dispatch(MessageType.BOOST_RES,
            "00 0000000000000001 0000000B 00000006 0005 636865636B 00000003 0000000000000064 00000000000000C8 000000000000012C");
        _net.RunQueued();
        // Still the one pop-up from the answer before; the 11 coins (0B) show that the check
        // answer was carried out.
        Assert.Single(_net.InterfaceCalls.Names);
        Assert.Equal(11, profile.GoldCoin);
    }

    [Fact]
    public void Nearby_players_are_offered_later_only_when_the_coins_are_unchanged()
    {
        // The profile holds 50 coins, hex 32. The first answer repeats that and brings a player,
        // so it is offered; the second repeats it but brings nobody, and the third says 28, or 40,
        // so both update directly.
        _net.Store.Summoner.GoldCoin = 50;
        var onePlayer = "00000001 0002 4652 0003 414243 0001 6E 000A";
        _net.Dispatch(MessageType.Query_People_Nearby, "00000032 " + onePlayer);
        _net.Dispatch(MessageType.Query_People_Nearby, "00000032 00000000");
        _net.Dispatch(MessageType.Query_People_Nearby, "00000028 " + onePlayer);
        _net.RunQueued();
        Assert.Equal([nameof(IInterfaceConsumer.OfferNearbyPlayers), nameof(IInterfaceConsumer.UpdatePeopleNearby),
            nameof(IInterfaceConsumer.UpdatePeopleNearby)], _net.InterfaceCalls.Names);
        var player = Assert.Single(_net.InterfaceCalls.Calls[0].Arg<PlayerMeta[]>(0));
        Assert.Equal(("FR", "ABC", "n", (short)10), (player.nationab, player.CurrentTeamCode, player.LOLName, player.gamemode));
        Assert.Equal(40, _net.InterfaceCalls.Calls[2].Arg<int>(0));
    }

    [Fact]
    public void Owned_items_replace_the_record_and_open_the_shop_also_for_the_account_answer()
    {
        // The body is one string of 16 bytes (hex 10) holding {"rewardCoin":3}, which is parsed
        // into myItems; the coin update must come before the account screen.
        _net.Dispatch(MessageType.Account_Management_Res, "0010 7B22726577617264436F696E223A337D");
        _net.RunQueued();
        Assert.Equal(3, (int)_net.Store.Summoner.myItems!["rewardCoin"]!);
        Assert.Equal([nameof(IInterfaceConsumer.UpdateRewardCoin), nameof(IInterfaceConsumer.ShowMyAccount)], _net.InterfaceCalls.Names);
    }

    [Fact]
    public void Career_tables_keep_empty_arrays_and_the_quick_start_replaces_the_table()
    {
        // CareerManage is static and outlives the test, so it is reset before and after.
        CareerManage.Reset();
        // After the key and the name come two counted lists, AutoGun with none and Upgrade with 3
        // and 5, then Number 1 and UpLevel 0F, or 15. No byte holds the status, so FREE does not
        // come from the body.
        _net.Dispatch(MessageType.QUICK_START_RES, "00000001 0004 62617365 0001 42 00000000 00000002 0305 01 0F");
        _net.RunQueued();
        var career = Assert.Single(CareerManage.instance.Careers);
        Assert.Equal(("base", "B", (sbyte)1, (byte)15), (career.Key, career.Name, career.Number, career.UpLevel));
        Assert.Empty(career.AutoGun);
        Assert.Equal(new byte[] { 3, 5 }, career.Upgrade);
        Assert.Equal(Career.FREE, career.Status);
        _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_Quick_Start));
        // A count of zero empties the table, which shows that an answer replaces the careers and
        // is not merged into them.
        _net.Dispatch(MessageType.QUICK_START_RES, "00000000");
        _net.RunQueued();
        Assert.Empty(CareerManage.instance.Careers);
        CareerManage.Reset();
    }

    [Fact]
    public void Chat_pushes_hand_their_items_beside_the_message()
    {
        // In the item, the 02 after article 7 and number 1 is the bound flag, which reads as true
        // though it is not 1. The zero count at the end gives an empty Inbeds, not null.
        _net.Dispatch(MessageType.MESSAGE_PUSH_REQ,
            "04 0000000000000005 00000009 02 0001 61 00000003 0001 62 0002 6869 00000001 00000007 01 02 03 0000000000000004 00000000");
        var call = Ui(nameof(IInterfaceConsumer.Handle_MESSAGE_PUSH_REQ));
        var chat = call.Arg<ChatMessage>(0);
        Assert.Equal(((byte)4, 5L, 9, "a", 3, "b", "hi"), (chat.ChatChannel, chat.ChatTime, chat.SenderId, chat.SenderName,
            chat.ReceiverId, chat.ReceiverName, chat.MessageText));
        // The items travel only as the second argument; the message's own list stays null.
        Assert.Null(chat.Items);
        var item = Assert.Single(call.Arg<Item[]>(1));
        Assert.Equal((7, (byte)1, true, (byte)3, 4L), (item.ArticleId, item.Number, item.Bound, item.EnhanceLevel, item.OverTime));
        Assert.Empty(item.Inbeds);
        Assert.Null(item.Article);
    }

    [Fact]
    public void Room_status_reads_any_non_zero_ready_byte_as_ready()
    {
        // The player ends with camp 02, nation 0064 or 100, ready 02 and skin 0003; a ready byte
        // of 2 tells a test for non-zero from a test for 1.
        _net.Dispatch(MessageType.Room_Status, "00000005 0006 414243444546 0032 00000001 00000005 0001 6F 02 0064 02 0003");
        var call = Ui(nameof(IInterfaceConsumer.Handle_Room_Status_Req));
        Assert.Equal((5, "ABCDEF", (short)50), (call.Arg<int>(0), call.Arg<string>(1), call.Arg<short>(2)));
        var player = Assert.Single(call.Arg<RoomPlayer[]>(3));
        Assert.Equal((5, "o", (byte)2, (short)100, true, (short)3),
            (player.PlayerId, player.PlayerName, player.CampSide, player.Nation, player.Ready, player.SkinId));
    }

    [Fact]
    public void Dropped_bodies_queue_the_shared_action_or_nothing()
    {
        _net.Dispatch(MessageType.MAIN_PAGE_RES, "00000001 0000 0000 0000 00000001");
        _net.Dispatch(MessageType.TEAM_HERO_OCQUPY_UPDATE_REQ, "0001 02 0000 03", seq: 17);
        _net.Dispatch(MessageType.EVERYONE_READY_TO_GO_REQ, "0000000000000001 00000000 00000001 0002");
        // The first three bodies queue three actions. As the run below still carries out three,
        // the last three bodies queued none, and none of the six reached the interface.
        Assert.Equal(3, _net.Queued);
        _net.Dispatch(MessageType.SYSTEM_VIN_REQ, "0000");
        _net.Dispatch(MessageType.BUY_GOODS_RES, "FF");
        _net.Dispatch(MessageType.QUERY_TOPOLOGICALDIAGRAM_RES, "00000000 00000000 00000002 0102 00000000");
        Assert.Equal(3, _net.RunQueued());
        Assert.Empty(_net.InterfaceCalls.Calls);
        Assert.Contains(_net.Log, l => l.Text == "TEAM_HERO_OCQUPY_UPDATE_REQ:msg.seqNum:17");
    }
}
