/*
 * Holds the catalogue as compile-time int constants, which the class's lookup half works from. On
 * first use of its tables, it collects the public int constants by reflection and maps value to
 * name, leaving out AnswerBit, so a constant added here shows up in Names and NameOf with no
 * second list to update. The value is the dictionary key there: two constants with the same number
 * make building the map throw, and the lookups fail with it. IsCentreRequest uses some of these
 * constants as range ends, so their numeric order matters as well. Callers compile the values in,
 * so a changed number takes effect only in assemblies that are rebuilt.
 */
namespace Morv.Wire;

/// <summary>The number of every request and server message, named as the protocol names them.</summary>
/// <remarks>An answer's number is its request's with the top bit set, except where noted.</remarks>
public static partial class MessageType
{
    // Clock synchronisation.
    /// <summary>TIME_SYNC_REQ: server asks for the client's clock.</summary>
    public const int TIME_SYNC_REQ = 0x00000000;
    /// <summary>TIME_SYNC_RES: client echoes the server's clock with its own estimate.</summary>
    public const int TIME_SYNC_RES = unchecked((int)0x80000000);
    /// <summary>TIME_SETTING_REQ: server sets the clock and the measured delay; also the heartbeat.</summary>
    public const int TIME_SETTING_REQ = 0x00000001;

    // Centre account.
    public const int CLIENT_REGISTER_REQ = 0x000FF001;
    /// <summary>
    /// The literal 0x800FF001 is a uint above int.MaxValue, so the constant cast compiles only
    /// inside unchecked. The bits stay as written and the int is negative, here -2146439167.
    /// Answers with the top bit set therefore compare below every request number, and
    /// IsCentreRequest returns false for them.
    /// </summary>
    public const int CLIENT_REGISTER_RES = unchecked((int)0x800FF001);
    /// <summary>
    /// Lies between CLIENT_REGISTER_REQ (0x000FF001) and CLIENT_REGISTER_INVITE_REQ (0x000FF00C),
    /// so IsCentreRequest accepts it by range without naming it.
    /// </summary>
    public const int CLIENT_LOGIN_REQ = 0x000FF002;
    /// <summary>CLIENT_LOGIN_RES: also completes CLIENT_REGISTER_INVITE_REQ.</summary>
    public const int CLIENT_LOGIN_RES = unchecked((int)0x800FF002);
    public const int SERVER_LIST_REQ = 0x000FF003;
    public const int SERVER_LIST_RES = unchecked((int)0x800FF003);
    public const int CLIENT_BIND_REQ = 0x000FF004;
    /// <summary>
    /// The spelling is what NameOf returns, since names come from the fields themselves; changing
    /// the case here changes the text in logs.
    /// </summary>
    public const int client_bind_Res = unchecked((int)0x800FF004);
    /// <summary>
    /// Setting AnswerBit on this number gives 0x800FF009, which the catalogue lacks; the answer is
    /// the next number up, 0x000FF00A, so it has to be matched by its constant and not by
    /// arithmetic.
    /// </summary>
    public const int CLIENT_NOTICE_REQ = 0x000FF009;
    /// <summary>CLIENT_NOTICE_RES: the one answer without the top bit.</summary>
    public const int CLIENT_NOTICE_RES = 0x000FF00A;
    public const int CLIENT_CONTINENT_REQ = 0x000FF00B;
    public const int CLIENT_CONTINENT_RES = unchecked((int)0x800FF00B);
    /// <summary>CLIENT_REGISTER_INVITE_REQ: sign-in; answered by CLIENT_LOGIN_RES.</summary>
    public const int CLIENT_REGISTER_INVITE_REQ = 0x000FF00C;
    /// <summary>
    /// Upper end of the second range in IsCentreRequest, which starts at FREE_COIN_REQ
    /// (0x0000F012). A different value here would move the range's end and so change which requests
    /// go over HTTP.
    /// </summary>
    public const int ACCOUNT_MANAGEMENT_REQ = 0x0000F014;
    public const int Account_Management_Res = unchecked((int)0x8000F014);

    // Centre reward, boost and social.
    public const int FREE_COIN_REQ = 0x0000F012;
    /// <summary>
    /// Reaches the centre only because 0xF013 falls between FREE_COIN_REQ and
    /// ACCOUNT_MANAGEMENT_REQ. No constant has the value 0x8000F013, so NameOf would show that
    /// number as "8000f013".
    /// </summary>
    public const int FREE_COIN_REQ2 = 0x0000F013;
    public const int FREE_COIN_RES = unchecked((int)0x8000F012);
    /// <summary>
    /// Sits past the end of the first centre range (0x000FF00C), so IsCentreRequest lists it by
    /// name, as it does CLIENT_QUERY_VEHICLES_REQ. The numbers between, 0x000FF00D and 0x000FF00F,
    /// give false.
    /// </summary>
    public const int CLIENT_BUY_BOOST_REQ = 0x000FF00E;
    public const int BOOST_RES = unchecked((int)0x800FF00E);
    public const int QUERY_MYITEMS_REQ = 0x000FF005;
    public const int Query_MyItems_Res = unchecked((int)0x800FF005);
    public const int CLIENT_QUERY_VEHICLES_REQ = 0x000FF010;
    public const int CLIENT_QUERY_VEHICLES_RES = unchecked((int)0x800FF010);
    /// <summary>VEHICLE_USE_REQ: goes to the game server.</summary>
    public const int VEHICLE_USE_REQ = 0x0000EC05;
    public const int QUERY_PEOPLE_NEARBY = 0x000FF008;
    /// <summary>
    /// Differs from its request's name only in letter case. C# keeps the two apart, but a
    /// case-insensitive search by name would not.
    /// </summary>
    public const int Query_People_Nearby = unchecked((int)0x800FF008);
    public const int QUERY_FRIEND_TEAMCODE = 0x000FF006;
    public const int Query_Friend_Teamcode = unchecked((int)0x800FF006);
    /// <summary>TELL_CENTER_TEAMCODE: no answer.</summary>
    public const int TELL_CENTER_TEAMCODE = 0x000FF007;

    // Game-server login and service.
    public const int USER_LOGIN_REQ = 0x0000F004;
    /// <summary>
    /// 0x0000F004 with AnswerBit set. Frame.Encode would write it as the bytes 80 00 F0 04, before
    /// scrambling.
    /// </summary>
    public const int USER_LOGIN_RES = unchecked((int)0x8000F004);
    public const int QUICK_PLAY_GAME_REQ = 0x0000000A;
    public const int QUICK_START_RES = unchecked((int)0x8000000A);
    public const int PLAYER_RECONNECT_REQ = 0x0000F003;
    public const int OFF_LINE_REQ = 0x00000009;
    public const int OFF_LINE_RES = unchecked((int)0x80000009);
    /// <summary>
    /// Clearing the top bit leaves 3, which has no constant, so the request can't be named from
    /// this number.
    /// </summary>
    public const int OPERATION_FAIL_RES = unchecked((int)0x80000003);
    public const int SYSTEM_ALERT_REQ = 0x00000007;
    public const int SYSTEM_VIN_REQ = 0x00000005;
    public const int MESSAGE_PUSH_REQ = 0x00000F01;
    public const int MESSAGE_SEND_REQ = 0x00000F00;
    public const int CONFIRM_WINDOW_REQ = 0x00001F04;
    /// <summary>OFFLINE_MESSAGE_PUSH_REQ: not dispatched.</summary>
    public const int OFFLINE_MESSAGE_PUSH_REQ = 0x00000F03;
    public const int OFFLINE_MESSAGE_PUSH_RES = unchecked((int)0x80000F03);
    public const int QUERY_RANDNAME_REQ = 0x0000FF05;
    public const int QUERY_RANDNAME_RES = unchecked((int)0x8000FF05);
    public const int MAIN_PAGE_REQ = 0x01000001;
    /// <summary>
    /// The request already has 01 in its top byte, so setting the top bit makes that byte 81 and
    /// leaves the rest alone.
    /// </summary>
    public const int MAIN_PAGE_RES = unchecked((int)0x81000001);
    public const int BUY_GOODS_REQ = 0x0000EA03;
    public const int BUY_GOODS_RES = unchecked((int)0x8000EA03);
    public const int Organization_remove_member_req = 0x00001E02;
    public const int Organization_change_member_req = 0x00001E04;
    public const int GET_PLAYERS_REQ = 0x00000011;
    public const int CREATE_PLAYER_REQ = 0x00000010;
    public const int SELECT_PLAYER_REQ = 0x00000012;
    public const int SYSTEM_SETTING_REQ = 0x0000FF00;
    public const int SYSTEM_FLOW_REQ = 0x0000FF01;
    public const int SOCIAL_MAKE_FRIEND_REQ = 0x0000EC06;
    public const int TEAM_QUERY_REQ = 0x00001E06;

    // Battle application and rooms.
    public const int BATTLEFIELD_APPLY_REQ = 0x00005008;
    public const int BATTLEFIELD_APPLY_RES = unchecked((int)0x80005008);
    public const int BATTLEFIELD_CANCEL_REQ = 0x0000500A;
    public const int BATTLEFIELD_CANCEL_RES = unchecked((int)0x8000500A);
    public const int ROOM_START_BATTLE_REQ = 0x01000010;
    /// <summary>
    /// Has neither a REQ nor a RES ending, so code can't sort messages by suffix alone; the top bit
    /// is clear, as in a request.
    /// </summary>
    public const int Room_Status = 0x0100000F;
    public const int START_CHOOSE_HERO_REQ = 0x01000002;
    public const int TEAM_HERO_OCQUPY_UPDATE_REQ = 0x01000003;
    public const int SELECT_HERO_REQ = 0x01000004;
    public const int SELECT_RUNE_PAGE_REQ = 0x01000005;
    public const int SELECT_TALENT_REQ = 0x01000006;
    /// <summary>
    /// The number skipped before this one, 0x01000007, is SELECT_SKIN_REQ, declared under player
    /// actions. Groups follow subject and not value, so search the whole class before giving out a
    /// number.
    /// </summary>
    public const int EVERYONE_READY_TO_GO_REQ = 0x01000008;

    // Battle entry.
    public const int NEXT_LOCATION_REQ = 0x000000C2;
    public const int ENTER_WORLD_REQ = 0x00000F05;
    public const int ENTER_GAME_REQ = 0x00000023;
    public const int ENTER_GAME_RES = unchecked((int)0x80000023);
    public const int MAP_SIZE_REQ = 0x0100000E;
    public const int LOAD_PROGRESS_REQ = 0x0100000C;
    public const int LOAD_PROGRESS_RES = unchecked((int)0x8100000C);
    public const int BATTLE_FIELD_OPEN_REQ = 0x00004000;
    public const int REPLAY_LOCATION_REQ = 0x000000C4;
    public const int QUERY_BATTLEFIELDS_REQ = 0x00005006;
    public const int QUERY_BATTLEFIELDS_RES = unchecked((int)0x80005006);
    public const int TOUCH_TRANSPORT_REQ = 0x000000C3;
    public const int TP_REQ = 0x01000009;
    public const int QUERY_TOPOLOGICALDIAGRAM_REQ = 0x0000AA00;
    public const int QUERY_TOPOLOGICALDIAGRAM_RES = unchecked((int)0x8000AA00);
    public const int TRIGGER_ACTIVE_NOTIFY_REQ = 0x01000000;

    // Battle end, revive and score.
    public const int BATTLE_FIELD_CLOSE_REQ = 0x00005009;
    public const int LOT_CLOSE_REQ = 0x0000500C;
    public const int TimeAttack_Close_Req = 0x0000500D;
    public const int Survive_close_REQ = 0x0000500F;
    /// <summary>EXIT_REPLAY_REQ: no body.</summary>
    public const int EXIT_REPLAY_REQ = 0x00005010;
    /// <summary>
    /// A separate number from Survive_close_REQ (0x0000500F), with EXIT_REPLAY_REQ between them; a
    /// match on one constant doesn't catch the other.
    /// </summary>
    public const int Survive_close_REQ2 = 0x00005011;
    public const int REVIVE_REQ = 0x00005005;
    /// <summary>
    /// Pairs with REVIVE_REQ by number (0x00005005 plus the top bit), although the names differ.
    /// </summary>
    public const int BATTLEFIELD_REVIVE_RES = unchecked((int)0x80005005);
    public const int BATTLEFIELD_REWARD_DOUBLE_REQ = 0x0000500B;
    public const int BATTLEFIELD_DOUBLE_REWARD_RES = unchecked((int)0x8000500B);
    public const int KILL_NOTE_REQ = 0x0100000D;
    public const int KILL_PUBLIC_NOTE_REQ = 0x01000011;
    /// <summary>
    /// No constant holds 0x000FFFA0, the number left when the top bit is cleared.
    /// </summary>
    public const int SORT_BOARD_RES = unchecked((int)0x800FFFA0);

    // Move traces and field changes.
    public const int MOVETRACE_NOTIFY_REQ = 0x00000029;
    public const int AROUND_FIELD_CHANGE_REQ = 0x00000028;
    public const int SET_POSITION_REQ = 0x000000C1;
    /// <summary>SELF_CHANGE_REQ: travels in both directions.</summary>
    public const int SELF_CHANGE_REQ = 0x00000021;

    // View changes.
    public const int AROUND_CHANGE_REQ = 0x00000020;
    public const int AROUND_CHANGE_REQ2 = 0x0000002A;

    // Player actions.
    public const int MOVETRACE_REQ = 0x00000022;
    public const int STOP_MOVETRACE_REQ = 0x00000024;
    public const int DIRECTION_REQ = 0x00000027;
    public const int TARGET_SKILL_REQ = 0x00000042;
    public const int GROUND_SKILL_REQ = 0x00000046;
    public const int SELF_SKILL_REQ = 0x00000044;
    /// <summary>SET_SKILL_LEVELS_REQ: travels in both directions.</summary>
    public const int SET_SKILL_LEVELS_REQ = 0x00000015;
    public const int EQUIPMENT_ENVOLVE_REQ = 0x0100000A;
    public const int SELECT_SKIN_REQ = 0x01000007;

    // Skill, effect and progress notifications.
    public const int TARGET_SKILL_BROADCAST_REQ = 0x00000043;
    /// <summary>
    /// Each of the three skill broadcasts is one above its player request: 0x42 and 0x43 for
    /// target, 0x44 and 0x45 for self, 0x46 and 0x47 for ground.
    /// </summary>
    public const int SELF_SKILL_BROADCAST_REQ = 0x00000045;
    public const int GROUND_SKILL_BROADCAST_REQ = 0x00000047;
    public const int TARGET_EFFECT_BROADCAST_REQ = 0x00000048;
    public const int GROUND_EFFECT_BROADCAST_REQ = 0x00000049;
    public const int REMOVE_COOLDOWN_REQ = 0x0000004A;
    public const int MULTI_GROUND_EFFECT_BROADCAST_REQ = 0x0000004B;
    public const int ADD_BUFF_REQ = 0x00000050;
    public const int REMOVE_BUFF_REQ = 0x00000051;
    public const int LEVEL_UP_REQ = 0x00000016;
    public const int FLOAT_NUMBER_NOTIFY_REQ = 0x00000026;
    public const int KNAPSACK_CELL_NOTIFY_REQ = 0x00000034;
    public const int READ_STH_START_REQ = 0x00001F0A;
    public const int READ_STH_STOP_REQ = 0x00001F0B;
    /// <summary>
    /// Answers EQUIPMENT_ENVOLVE_REQ (0x0100000A), which is declared with the player actions.
    /// </summary>
    public const int EQUIPMENT_ENVOLVE_RES = unchecked((int)0x8100000A);

    // Skill definitions.
    public const int QUERY_ACTIVE_SKILL_REQ = 0x00000040;
    public const int QUERY_ACTIVE_SKILL_RES = unchecked((int)0x80000040);
    public const int ACTIVE_SKILL_DATA_REQ = 0x00000041;
    public const int CAREER_SKILL_REQ = 0x00000014;
    public const int CAREER_SKILL_RES = unchecked((int)0x80000014);

    // Inventory.
    public const int QUERY_ARTICLE_REQ = 0x00000030;
    public const int QUERY_ARTICLE_RES = unchecked((int)0x80000030);
    /// <summary>
    /// Neither this nor QUERY_USEABLEITEM_RES has a request constant: 0x31 and 0x32 are absent
    /// between QUERY_ARTICLE_REQ (0x30) and QUERY_KNAPSACK_REQ (0x33).
    /// </summary>
    public const int QUERY_EQUIPMENT_RES = unchecked((int)0x80000031);
    public const int QUERY_USEABLEITEM_RES = unchecked((int)0x80000032);
    public const int QUERY_KNAPSACK_REQ = 0x00000033;
    public const int QUERY_KNAPSACK_RES = unchecked((int)0x80000033);
    public const int DISCARD_ITEM_REQ = 0x00000036;
    public const int USE_ITEM_REQ = 0x00000037;
    public const int QUERY_EQUIPMENT_TABLE_REQ = 0x00000060;
    public const int QUERY_EQUIPMENT_TABLE_RES = unchecked((int)0x80000060);
    public const int EQUIPMENT_TABLE_NOTIFY_REQ = 0x00000061;
    public const int UPLOAD_EQUIPMENT_REQ = 0x00000062;
    public const int CLICK_NPC_REQ = 0x00001F02;
    public const int GET_ACCEPTABLE_TASK_REQ = 0x00008000;
    public const int TASK_INFO_REQ = 0x00008003;
    public const int TASK_OPERATOR_REQ = 0x00008004;
    public const int QUERY_TASK_PAK_REQ = 0x00008008;
    public const int QUERY_ALL_EQUIPMENT_REQ = 0x0100000B;
    public const int QUERY_ALL_EQUIPMENT_RES = unchecked((int)0x8100000B);
}
