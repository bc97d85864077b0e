/*
 * Builds client messages through GameMessageFactory and compares their bytes with hex written out
 * by hand, so that a changed field width, order or type number shows up. The table test takes a
 * row from Requests, has Build make the message with the same name, and splits it into type,
 * sequence and body. The remaining tests cover what a row cannot express: the sequence counter,
 * retries, and bodies that depend on a consumer's answer or on a static setting. Counter,
 * credential and analytics are static, so the tests rely on NetFixture and on the shared
 * collection, which keeps them from running side by side.
 */
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>Every message group's encoders against bodies written out by hand.</summary>
[Collection(CoreState.Name)]
public sealed class EncoderTests : IDisposable
{
    private readonly NetFixture _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Each row holds a key for Build, the type number and the body without its header. Numbers are
    /// big-endian at the width of their field, and a string is a two-byte length followed by its
    /// bytes: "notice" is 0003 312E30 for "1.0", 00000023 for 35 and 0003 616E64 for "and".
    /// Negative arguments appear in two's complement, so -100 in two bytes is FF9C and -1 in one
    /// byte is FF. "login" and "register" get the same five arguments, yet "register" has two more
    /// zero bytes before its final 07.
    /// </summary>
    public static TheoryData<string, uint, string> Requests() => new()
    {
        // Centre account.
        { "continent", 0x000FF00B, "" },
        { "server list", 0x000FF003, "00000007" },
        { "notice", 0x000FF009, "0003 312E30 00000023 0003 616E64" },
        { "login", 0x000FF002, "0001 76 0001 75 0000 00000001 07" },
        { "bind", 0x000FF004, "0001 75 0002 6E6B 0002 4652" },
        { "account", 0x0000F014, "01" },
        { "register", 0x000FF001, "0001 76 0001 75 0000 00000001 0000 07" },
        // Centre rewards.
        { "free coin", 0x0000F012, "FF" },
        { "free coin 2", 0x0000F013, "0006 61645F616E64" },
        { "boost", 0x000FF00E, "0005 636865636B" },
        { "vehicle use", 0x0000EC05, "FE" },
        { "my items", 0x000FF005, "" },
        { "vehicles", 0x000FF010, "" },
        { "nearby", 0x000FF008, "0002 0067" },
        { "friend", 0x000FF006, "0001E240" },
        { "tell team", 0x000FF007, "0003 616263 0014" },
        // Login and service.
        { "user login", 0x0000F004, "0001 61 0001 62 0000 0003 312626" },
        { "reconnect", 0x0000F003, "0000002A" },
        { "off line", 0x00000009, "000A FFFF" },
        { "remove member", 0x00001E02, "01 00000005 0006 414243444546" },
        { "change member", 0x00001E04, "01 00000005 0A 0001 41" },
        { "buy goods", 0x0000EA03, "00000001 00000002 03" },
        { "create player", 0x00000010, "0001 6E 0001 76 0000 01" },
        { "system setting", 0x0000FF00, "01 02 00" },
        { "random name", 0x0000FF05, "03" },
        { "main page", 0x01000001, "" },
        { "get players", 0x00000011, "" },
        { "select player", 0x00000012, "0001 6E 0001 76 0001 63" },
        { "system flow", 0x0000FF01, "01 02" },
        { "make friend", 0x0000EC06, "00000102 0001 66" },
        { "team query", 0x00001E06, "" },
        // Rooms.
        { "apply new room", 0x00005008, "0014 0000 0000 FFFF" },
        { "apply join", 0x00005008, "000A 0000 0006 414243444546 0003" },
        { "room start", 0x01000010, "0001 58 01" },
        { "select hero", 0x01000004, "0003 01 FF" },
        // Entry.
        { "enter world", 0x00000F05, "" },
        { "enter game", 0x00000023, "" },
        { "load progress", 0x0100000C, "64" },
        { "touch transport", 0x000000C3, "00000009" },
        // Close.
        { "free revive", 0x00005005, "FF" },
        { "gold revive", 0x00005005, "1E" },
        { "reward double", 0x0000500B, "0001 6F" },
        // Player actions.
        { "move", 0x00000022, "005A" },
        { "stop", 0x00000024, "" },
        { "direction", 0x00000027, "FF9C" },
        { "target skill", 0x00000042, "01 0007 00 0003 FF 010E 0000" },
        { "ground skill", 0x00000046, "010E FF 0003" },
        { "self skill", 0x00000044, "0002" },
        { "skill levels", 0x00000015, "02 00000003 010003" },
        { "upgrade", 0x0100000A, "01" },
        { "auto aim", 0x01000007, "0001" },
        // Skill data.
        { "query skills", 0x00000040, "" },
        { "career skill", 0x00000014, "00000003" },
        // Inventory.
        { "knapsack", 0x00000033, "00 01" },
        { "task info", 0x00008003, "0000 0000000000000102" },
        { "task operator", 0x00008004, "02 0001 6B" },
        { "upload equipment", 0x00000062, "00000001 00000002" },
    };

    /// <summary>
    /// Messages are built here by name, inside the running test, because constructing a request
    /// takes a number from the static sequence counter; building them while the rows are listed
    /// would move it. The names only join a row to its call and need not resemble the method, as
    /// "auto aim" makes a SELECT_SKIN_REQ. A new row needs an arm here with matching arguments,
    /// otherwise the last arm throws.
    /// </summary>
    private static Message Build(string name) => name switch
    {
        "continent" => GameMessageFactory.Construct_CLIENT_CONTINENT_REQ(),
        "server list" => GameMessageFactory.Construct_SERVER_LIST_REQ(7),
        "notice" => GameMessageFactory.Construct_CLIENT_NOTICE_REQ("1.0", 35, "and"),
        "login" => GameMessageFactory.Construct_CLIENT_LOGIN_REQ("v", "u", "", 1, 7),
        "bind" => GameMessageFactory.Construct_CLIENT_BIND_REQ("u", "nk", "FR"),
        "account" => GameMessageFactory.Construct_ACCOUNT_MANAGEMENT_REQ(1),
        "register" => GameMessageFactory.Construct_CLIENT_REGISTER_REQ("v", "u", "", 1, 7),
        "free coin" => GameMessageFactory.Construct_FREE_COIN_REQ(-1),
        "free coin 2" => GameMessageFactory.Construct_FREE_COIN_REQ2("ad_and"),
        "boost" => GameMessageFactory.Construct_CLIENT_BUY_BOOST_REQ("check"),
        "vehicle use" => GameMessageFactory.Construct_VEHICLE_USE_REQ(-2),
        "my items" => GameMessageFactory.Construct_QUERY_MYITEMS_REQ(),
        "vehicles" => GameMessageFactory.Construct_CLIENT_QUERY_VEHICLES_REQ(),
        "nearby" => GameMessageFactory.Construct_QUERY_PEOPLE_NEARBY(2, 103),
        "friend" => GameMessageFactory.Construct_QUERY_FRIEND_TEAMCODE(123456),
        "tell team" => GameMessageFactory.Construct_TELL_CENTER_TEAMCODE("abc", 20),
        "user login" => GameMessageFactory.Construct_USER_LOGIN_REQ("a", "b", "", "1&&"),
        "reconnect" => GameMessageFactory.Construct_PLAYER_RECONNECT_REQ(42),
        "off line" => GameMessageFactory.Construct_OFF_LINE_REQ(10, -1),
        "remove member" => GameMessageFactory.Construct_Organization_remove_member_req(1, 5, "ABCDEF"),
        "change member" => GameMessageFactory.Construct_Organization_change_member_req(1, 5, 10, "A"),
        "buy goods" => GameMessageFactory.Construct_BUY_GOODS_REQ(1, 2, 3),
        "create player" => GameMessageFactory.Construct_CREATE_PLAYER_REQ("n", "v", "", true),
        "system setting" => GameMessageFactory.Construct_SYSTEM_SETTING_REQ(1, 2, false),
        "random name" => GameMessageFactory.Construct_QUERY_RANDNAME_REQ(3),
        "main page" => GameMessageFactory.Construct_MAIN_PAGE_REQ(),
        "get players" => GameMessageFactory.Construct_GET_PLAYERS_REQ(),
        "select player" => GameMessageFactory.Construct_SELECT_PLAYER_REQ("n", "v", "c"),
        "system flow" => GameMessageFactory.Construct_SYSTEM_FLOW_REQ(1, 2),
        "make friend" => GameMessageFactory.Construct_SOCIAL_MAKE_FRIEND_REQ(258, "f"),
        "team query" => GameMessageFactory.Construct_TEAM_QUERY_REQ(),
        "apply new room" => GameMessageFactory.Construct_BATTLEFIELD_APPLY_REQ(20, 0, "", -1),
        "apply join" => GameMessageFactory.Construct_BATTLEFIELD_APPLY_REQ(10, 0, "ABCDEF", 3),
        "room start" => GameMessageFactory.Construct_ROOM_START_BATTLE_REQ("X", true),
        "select hero" => GameMessageFactory.Construct_SELECT_HERO_REQ(3, true, -1),
        "enter world" => GameMessageFactory.Construct_ENTER_WORLD_REQ(),
        "enter game" => GameMessageFactory.Construct_ENTER_GAME_REQ(),
        "load progress" => GameMessageFactory.Construct_LOAD_PROGRESS_REQ(100),
        "touch transport" => GameMessageFactory.Construct_TOUCH_TRANSPORT_REQ(9),
        "free revive" => GameMessageFactory.Construct_REVIVE_REQ(GameMessageFactory.FREE_REVIVE),
        "gold revive" => GameMessageFactory.Construct_REVIVE_REQ(30),
        "reward double" => GameMessageFactory.Construct_BATTLEFIELD_REWARD_DOUBLE_REQ("o"),
        "move" => GameMessageFactory.Construct_MOVETRACE_REQ(90),
        "stop" => GameMessageFactory.Construct_STOP_MOVETRACE_REQ(),
        "direction" => GameMessageFactory.Construct_DIRECTION_REQ(-100),
        "target skill" => GameMessageFactory.Construct_TARGET_SKILL_REQ(1, 7, 0, 3, -1, 270, 0),
        "ground skill" => GameMessageFactory.Construct_GROUND_SKILL_REQ(270, unchecked((byte)-1), 3),
        "self skill" => GameMessageFactory.Construct_SELF_SKILL_REQ(2),
        "skill levels" => GameMessageFactory.Construct_SET_SKILL_LEVELS_REQ(2, [1, 0, 3]),
        "upgrade" => GameMessageFactory.Construct_EQUIPMENT_ENVOLVE_REQ(1),
        "auto aim" => GameMessageFactory.Construct_SELECT_SKIN_REQ(1),
        "query skills" => GameMessageFactory.Construct_QUERY_ACTIVE_SKILL_REQ(),
        "career skill" => GameMessageFactory.Construct_CAREER_SKILL_REQ(3),
        "knapsack" => GameMessageFactory.Construct_QUERY_KNAPSACK_REQ(0, true),
        "task info" => GameMessageFactory.Construct_TASK_INFO_REQ("", 258),
        "task operator" => GameMessageFactory.Construct_TASK_OPERATOR_REQ(2, "k"),
        "upload equipment" => GameMessageFactory.Construct_UPLOAD_EQUIPMENT_REQ(1, 2),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_is_its_header_and_its_body(string name, uint type, string body)
    {
        var message = Build(name);
        var (wireType, seq, wireBody) = NetFixture.Split(message);
        // Rows store the type as uint so that it reads like the wire, while the message keeps an
        // int. It is checked both in the encoded header and in m_type, since the two are held
        // separately.
        Assert.Equal(unchecked((int)type), wireType);
        Assert.Equal(unchecked((int)type), message.m_type);
        // The number is compared with the message's own field, not with a constant, so the row
        // does not depend on the counter's start.
        Assert.Equal(message.m_seqNum, seq);
        Assert.Equal(NetFixture.Hex(body), wireBody);
    }

    /// <summary>
    /// The expected numbers need the counter to stand at zero when the test begins, so no request
    /// may be constructed before the first assertion.
    /// </summary>
    [Fact]
    public void Sequence_numbers_count_from_zero_whatever_the_carrier_and_answers_leave_the_counter()
    {
        Assert.Equal(0, GameMessageFactory.Construct_CLIENT_CONTINENT_REQ().m_seqNum);
        Assert.Equal(1, GameMessageFactory.Construct_MOVETRACE_REQ(0).m_seqNum);
        // An answer carries the number of the message it answers, here 7, in its buffer, while
        // m_seqNum stays 0. The length 0x1C is 28: 12 bytes of header and two 8-byte times of 1000
        // (0x3E8).
        var answer = GameMessageFactory.Construct_TIME_SYNC_RES(7, 1000, 1000);
        Assert.Equal(0, answer.m_seqNum);
        Assert.Equal(NetFixture.Hex("0000001C 80000000 00000007 00000000000003E8 00000000000003E8"), answer.m_buffer);
        var push = GameMessageFactory.Construct_OFFLINE_MESSAGE_PUSH_RES(9);
        // With an empty body the length is 0x0C, the 12 header bytes alone, and the 9 passed in
        // fills the sequence position.
        Assert.Equal(NetFixture.Hex("0000000C 80000F03 00000009"), push.m_buffer);
        // Two requests and two answers came before, and the next request gets 2, so only the
        // requests took numbers.
        Assert.Equal(2, GameMessageFactory.Construct_STOP_MOVETRACE_REQ().m_seqNum);
    }

    [Fact]
    public void Only_the_continent_query_is_retried()
    {
        Assert.Equal(2, GameMessageFactory.Construct_CLIENT_CONTINENT_REQ().retrytimes);
        Assert.Equal(0, GameMessageFactory.Construct_SERVER_LIST_REQ(7).retrytimes);
    }

    [Fact]
    public void The_sign_in_carries_the_device_id_and_the_push_token()
    {
        // The device id is no argument: the encoder asks the interface consumer for it, so the
        // answer must be set before the message is built. In the body "DEV" (0003 444556) stands
        // between the 35 (00000023) and the 07, and the token "tok" comes last.
        _net.InterfaceCalls.Answer(nameof(IInterfaceConsumer.GetDeviceUniqueIdentifier), "DEV");
        var message = GameMessageFactory.Construct_CLIENT_REGISTER_INVITE_REQ("v", "u", "p", 35, 7, "", "no", "tok");
        Assert.Equal(NetFixture.Hex("0001 76 0001 75 0001 70 00000023 0003 444556 07 0000 0002 6E6F 0003 746F6B"),
            NetFixture.Split(message).Body);
    }

    [Fact]
    public void An_oversized_sign_in_is_reported_without_the_user_name_or_the_token()
    {
        var analytics = new RecordingAnalytics();
        Morv.Client.Core.MyAnalytics.Analytics = analytics;
        // The same long text is passed as user name and as token, which puts 2 x (2 + 9000) =
        // 18004 bytes into the body and lets one search cover both.
        var secret = new string('s', 9000);
        var message = GameMessageFactory.Construct_CLIENT_REGISTER_INVITE_REQ("v", secret, "", 35, 7, "", "", secret);
        // The encoder still returns the whole oversized message; it reports the size but does not
        // cut or reject it here.
        Assert.True(message.m_buffer.Length >= Frame.MaxMessageSize);
        var texts = string.Join("|", analytics.Reports);
        Assert.Contains("longMsg", texts, StringComparison.Ordinal);
        Assert.Contains("35", texts, StringComparison.Ordinal);
        // Three letters are enough to search for, because even a shortened piece of the long text
        // would contain them.
        Assert.DoesNotContain("sss", texts, StringComparison.Ordinal);
    }

    [Fact]
    public void The_quick_play_carries_the_guest_credential_twice()
    {
        // The credential is read from this static property when the request is built, so it has to
        // be set first. Its seven bytes appear twice at the front of the body, each time with the
        // length 0007, followed by 229 as 00E5 and the two strings.
        GameMessageFactory.GuestCredential = "abcd123";
        var body = NetFixture.Split(GameMessageFactory.Construct_QUICK_PLAY_GAME_REQ(229, "n", "u")).Body;
        Assert.Equal(NetFixture.Hex("0007 61626364313233 0007 61626364313233 00E5 0001 6E 0001 75"), body);
    }

    [Fact]
    public void Chat_items_and_owner_changes_use_their_layouts()
    {
        var chat = new ChatMessage { ChatChannel = 4, ReceiverId = 2, MessageText = "hi" };
        var item = new Item { ArticleId = 1, Number = 2, Bound = true, EnhanceLevel = 3, OverTime = 4, Inbeds = [1, 2] };
        // Channel 04, receiver 2 and "hi" come first, then a four-byte item count of 1. The item
        // follows as article 00000001, number 02, bound 01, enhance level 03 and an eight-byte
        // OverTime of 4. Its Inbeds close the body with their own four-byte count of 2 and four
        // bytes for each entry.
        Assert.Equal(NetFixture.Hex("04 00000002 0002 6869 00000001 00000001 02 01 03 0000000000000004 00000002 00000001 00000002"),
            NetFixture.Split(GameMessageFactory.Construct_MESSAGE_SEND_REQ(chat, [item])).Body);
        // Each byte of ValueData is widened to two bytes without a sign, so 0xFF becomes 00FF and
        // not FFFF. Field id 3 opens the body, with no count of changes before it.
        var change = new FieldChangeEvent { FieldId = 3, ValueType = 1, ValueData = [0x01, 0xFF] };
        Assert.Equal(NetFixture.Hex("0003 0001 0001 00FF"), NetFixture.Split(GameMessageFactory.Construct_SELF_CHANGE_REQ([change])).Body);
    }
}
