using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Services;
using Morv.Client.Services.Sharing;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>The friends panel: the own id and its QR code, joining a friend by id, players nearby, and opened share links.</summary>
public sealed partial class StartMenu
{
    /// <summary>Search kinds of the nearby look-up: the free one when the team button shows, and the paid search.</summary>
    public const short NEARBY_FREE = 3;
    public const short NEARBY_PAID = 2;

    /// <summary>Coins the paid search needs.</summary>
    public const int NearbySearchPrice = 100;

    /// <summary>Rows of the nearby list.</summary>
    public const int NearbyRows = 3;

    /// <summary>Head of a player id as some players copy it from other places.</summary>
    public const string NickHead = "@NK";

    private static int s_openings;

    /// <summary>Set while the player's own search awaits its answer; the free look-up's empty answer stays silent.</summary>
    public bool nearbySearchPending { get; private set; }

    /// <summary>The identity of the last link opening taken.</summary>
    public string callbackId { get; private set; } = "";

    private Node TeamPanel => Node.Child("teampanel");

    /// <summary>The game server a room code names: its last two characters in base 32; −1 for a text that is no room code.</summary>
    public static short GetServerIdFromRoomCode(string? code)
    {
        if (code is not { Length: >= 2 })
        {
            return DataEnvironment.ANY_SERVER_ID;
        }

        var high = HASH_BIT.IndexOf(code[^2], StringComparison.Ordinal);
        var low = HASH_BIT.IndexOf(code[^1], StringComparison.Ordinal);
        return high < 0 || low < 0 ? DataEnvironment.ANY_SERVER_ID : (short)((high * 32) + low);
    }

    /// <summary>Characters of the first text that find an equal, unmatched character in the second.</summary>
    public static int InterSectCharNum(string a, string b)
    {
        var left = b.ToList();
        var count = 0;
        foreach (var c in a)
        {
            if (left.Remove(c))
            {
                count++;
            }
        }

        return count;
    }

    partial void ServerIdFromDeepLink(GameEntrance ge, ref short id)
    {
        id = DataEnvironment.ANY_SERVER_ID;
        if (!string.IsNullOrEmpty(ge.GetTeamcode()))
        {
            var team = ge.GetTeamcode();
            var at = team.IndexOf('@', StringComparison.Ordinal);
            // A team code without a readable server leaves the choice to the fastest server.
            if (at >= 0 && short.TryParse(team.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var server))
            {
                id = server;
            }
        }
        else if (!string.IsNullOrEmpty(ge.GetRoomcode()))
        {
            id = GetServerIdFromRoomCode(ge.GetRoomcode());
        }
    }

    partial void StartDeepLinks()
    {
        DeepLinks.Opened -= OnLinkOpened;
        DeepLinks.Opened += OnLinkOpened;
        if (DeepLinks.TakePending() is { } pending)
        {
            HandleLinkCallback(pending, NextOpening());
        }
    }

    private static string NextOpening() => "open" + Interlocked.Increment(ref s_openings).ToString(CultureInfo.InvariantCulture);

    private void OnLinkOpened(Dictionary<string, string> parameters)
    {
        DeepLinks.TakePending();
        var identity = NextOpening();
        if (NetConsumers.Events is { } queue)
        {
            queue.QueueEvent(() => HandleLinkCallback(parameters, identity));
        }
        else
        {
            ClientLog.Error("an opened link found no main-thread queue and was dropped");
        }
    }

    /// <summary>Takes the parameters of an opened link once; a link that names neither a team nor a room is ignored.</summary>
    public void HandleLinkCallback(Dictionary<string, string> parameters, string identity)
    {
        if (!parameters.ContainsKey(GameConfig.DYNAMIC_PARAM_TEAM) && !parameters.ContainsKey(GameConfig.DYNAMIC_PARAM_ROOM))
        {
            ClientLog.Info("invalid link, no teamode or room code");
            return;
        }

        if (identity == callbackId)
        {
            ClientLog.Info("processed callback");
            return;
        }

        callbackId = identity;
        Store.linkquery = new Dictionary<string, string>(parameters);
        MyAnalytics.LogEvent("linksucc");
    }

    partial void ShowTeamInviteStart()
    {
        // A link's invitation may come with the first login answer, before the start-up steps made the nations.
        if (nationABMap.Count == 0)
        {
            InitNationMaps();
        }

        if (nationMap.Count == 0)
        {
            LoadFlags();
        }

        var link = Store.linkquery;
        var who = PlainText.Escape(link.GetValueOrDefault(GameConfig.DYNAMIC_PARAM_WHO));
        if (link.TryGetValue(GameConfig.DYNAMIC_PARAM_TEAM, out var team) && team.Length > 0)
        {
            Store.ge = new GameEntrance().setTeamCode(team);
            ShowStart(LinkMode(link, GameConfig.MODE_CODE_FFA), ScriptLocalization.TEAM_START_TITLE,
                string.Format(CultureInfo.CurrentCulture, ScriptLocalization.TEAM_START_DESC, who));
        }
        else if (link.TryGetValue(GameConfig.DYNAMIC_PARAM_ROOM, out var room) && room.Length > 0)
        {
            Store.ge = new GameEntrance().setRoomCode(room);
            Store.lotroom = new DataEnvironment.LOTRoom(DataEnvironment.LOTRoom.ROOM_FROM_LINK) { RoomCode = room };
            ShowStart(LinkMode(link, GameConfig.MODE_CODE_LOT), ScriptLocalization.ROOM_START_TITLE,
                string.Format(CultureInfo.CurrentCulture, ScriptLocalization.ROOM_START_DESC, PlainText.Escape(Store.Summoner.lolName), who));
        }
        else if (HasWindow("teampanel") && !TeamPanel.ActiveSelf)
        {
            OpenIdView(link);
        }

        MyAnalytics.LogEvent("clickteam");
    }

    /// <summary>The tray's team button: the id view.</summary>
    public void BtnShowTeam()
    {
        if (!TeamPanel.ActiveSelf)
        {
            OpenIdView(Store.linkquery);
        }

        MyAnalytics.LogEvent("clickteam");
    }

    /// <summary>The link's mode; a missing or unreadable one gives the fallback.</summary>
    private static short LinkMode(Dictionary<string, string> link, short fallback)
    {
        if (link.TryGetValue(GameConfig.DYNAMIC_PARAM_MODE, out var text)
            && short.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var mode)
            && mode is GameConfig.MODE_CODE_FFA or GameConfig.MODE_CODE_TAG or GameConfig.MODE_CODE_LOT
                or GameConfig.MODE_CODE_SURVIVE or GameConfig.MODE_CODE_TIME)
        {
            return mode;
        }

        ClientLog.Warning("an opened link names no mode it can play; " + fallback.ToString(CultureInfo.InvariantCulture) + " is used");
        return fallback;
    }

    private void OpenIdView(Dictionary<string, string> link)
    {
        var panel = TeamPanel;
        panel.SetActive(true);
        Mask(true);
        var input = panel.Child("inputcode");
        input.SetActive(true);
        FillOwnId(input);
        panel.Child("people").SetActive(false);
        var friend = input.Child("join/friend");
        friend.SetActive(false);
        var box = input.Require<Widget>().Size.X + 200;
        input.LocalScale = box > width ? new Vector3(width / box) : Vector3.One;
        var field = input.Child("join/code").Require<InputField>();
        var invite = input.Child("invite/invite").LocalPosition;
        if (link.TryGetValue(GameConfig.DYNAMIC_PARAM_ID32, out var id32))
        {
            field.Text = id32;
            if (link.TryGetValue(GameConfig.DYNAMIC_PARAM_WHO, out var who))
            {
                friend.SetActive(true);
                friend.Require<Label>().Text = who;
            }

            var join = input.Child("join/join");
            BounceBtn(join, 2, invite.X, join.LocalPosition.Y, invite.Z, 20);
        }
        else
        {
            field.Text = "";
        }

        startGame.SetActive(false);
        if (Store.PeopleNearbyReady)
        {
            Store.PeopleNearbyReady = false;
            var search = input.Child("random/search");
            BounceBtn(search, 2, invite.X, search.LocalPosition.Y, invite.Z, 20);
        }

        input.LocalPosition = new Vector3(0, -height, 0);
        input.SlideY(0, 0.3f).SetEase(Ease.OutBack).LinkTo(input);
    }

    // The own id and its QR code, which the id view shows however it was opened.
    private void FillOwnId(Node input)
    {
        input.Child("invite/qr/my").Require<Label>().Text =
            string.Format(CultureInfo.CurrentCulture, ScriptLocalization.MY_ID, Store.Summoner.SummonerId32);
        input.Child("invite/qr").Require<Image>().Picture = Store.GetQRCodeSprite().Image;
    }

    partial void ShowTeamButtonAndCheckNearby(bool checkNearby)
    {
        Node.Child("trayleft/team").SetActive(true);
        var store = Store;
        if (checkNearby && store.linkquery.Count == 0 && store.pingCount != 0 && store.pinged >= store.pingCount
            && store.GetServer(DataEnvironment.ANY_SERVER_ID) is { } server)
        {
            store.Send(GameMessageFactory.Construct_QUERY_PEOPLE_NEARBY(NEARBY_FREE, server.getServerId()), false);
        }
    }

    partial void NotifyTeam(bool show)
    {
        ShowTeamButtonAndCheckNearby(false);
        Broadcast.Send(Node, "TeamNote", show);
    }

    partial void OnUpdatePeopleNearby(int allcoin, PlayerMeta[] ps, bool systemInvite)
    {
        Store.Summoner.GoldCoin = allcoin;
        MyAnalytics.LogEvent("findpeople", "num", ps.Length, false);
        var asked = nearbySearchPending;
        nearbySearchPending = false;
        if (!systemInvite && !asked && ps.Length == 0)
        {
            // Nobody found by the look-up made when the menu showed: nothing to tell a player who asked for nothing.
            return;
        }

        if (!HasWindow("teampanel"))
        {
            return;
        }

        var panel = TeamPanel;
        panel.SetActive(true);
        Mask(true);
        panel.Child("inputcode").SetActive(!systemInvite);
        if (!systemInvite)
        {
            // A look-up answer whose coins no longer match (coins were collected meanwhile) counts as a search and
            // opens the id view without the player having opened it: it must still show the own id.
            FillOwnId(panel.Child("inputcode"));
        }

        var people = panel.Child("people");
        people.Require<Image>().Enabled = !systemInvite;
        if (ps.Length == 0)
        {
            people.SetActive(false);
            if (systemInvite)
            {
                CloseInputFriendId();
            }

            Root.ShowPopInfo(ScriptLocalization.FRIEND_RANDOM_NO);
            return;
        }

        people.SetActive(true);
        var bg = people.Child("bg");
        for (var i = 0; i < NearbyRows; i++)
        {
            var row = bg.Child(i.ToString(CultureInfo.InvariantCulture));
            row.SetActive(i < ps.Length);
            if (i < ps.Length)
            {
                FillNearbyRow(row, ps[i]);
            }
        }

        var msg = bg.Child("msg");
        msg.SetActive(systemInvite);
        bg.Child("card").SetActive(systemInvite);
        if (systemInvite)
        {
            msg.Require<Label>().Text = string.Format(CultureInfo.CurrentCulture, ScriptLocalization.INVITE_JOIN, PlainText.Escape(Store.Summoner.lolName));
            bg.LocalPosition = bg.LocalPosition with { Y = height };
            Tweening.Sequence().AppendInterval(0.1f).Append(bg.SlideY(0, 0.7f).SetEase(Ease.OutBack)).LinkTo(bg);
        }
    }

    private void FillNearbyRow(Node row, PlayerMeta player)
    {
        var nation = GetNationCodeFromAB(player.nationab ?? "");
        row.Child("flag").Require<FlagImage>().Code = nationABMap.GetValueOrDefault(nation, FallbackNationAb);
        TUIManage.PUTStringOnText(row.Child("name").Require<Label>(), player.LOLName ?? "", true);
        var mode = player.gamemode.ToString(CultureInfo.InvariantCulture);
        var game = row.Child("game").Require<Label>();
        game.Text = ScriptLocalization.Get("MODE_TITLE_" + mode);
        game.Color = startGame.Find("mask/mode/" + mode)?.GetComponent<Button>()?.Style?.Face.WithAlpha(255);
        var name = player.LOLName ?? "";
        var team = player.CurrentTeamCode ?? "";
        var gamemode = player.gamemode;
        TUIManage.AddButtonAction(row.Child("join").Require<Button>(), () => HandleFriendTeamCode(FRIEND_TOGO, name, team, gamemode, true));
    }

    /// <summary>The nearby list's close button.</summary>
    public void ClosePeopleNearby()
    {
        EventCtls[EVENT_NEW_USER_JOIN_TEAM] = EVENT_OFF;
        if (!HasWindow("teampanel"))
        {
            return;
        }

        var panel = TeamPanel;
        var people = panel.Child("people");
        people.Require<Image>().Enabled = true;
        people.SetActive(false);
        var input = panel.Child("inputcode");
        if (!input.ActiveSelf)
        {
            input.SetActive(true);
            CloseInputFriendId();
        }
    }

    /// <summary>Closes the friends panel and brings the mode picker back.</summary>
    public void CloseInputFriendId()
    {
        Node.Find("teampanel")?.SetActive(false);
        Mask(false);
        startGame.SetActive(true);
        Store.PeopleNearbyReady = false;
        Broadcast.Send(Node, "TeamNote", false);
        EventCtls[EVENT_TEAM_INVITE] = EVENT_OFF;
    }

    /// <summary>The search button: looks for players nearby, for coins.</summary>
    public void BtnSearchPlayers(Toggle stranger)
    {
        var store = Store;
        if (store.Summoner.GoldCoin < NearbySearchPrice)
        {
            Root.ShowPopInfo(ScriptLocalization.NOMONEY);
        }
        else if (store.pingCount != 0 && store.pinged >= store.pingCount && store.GetServer(DataEnvironment.ANY_SERVER_ID) is { } server)
        {
            MyAnalytics.LogEvent("searchnear");
            nearbySearchPending = true;
            store.Send(GameMessageFactory.Construct_QUERY_PEOPLE_NEARBY(NEARBY_PAID, server.getServerId()), true);
        }
        else
        {
            Root.ShowPopInfo(ScriptLocalization.LOOKFORSERVER);
        }
    }

    /// <summary>The "stranger" toggle: its texts turn white when on and grey when off; nothing else changes.</summary>
    public void LetStrangeFind(Toggle toggle)
    {
        var color = toggle.IsOn ? SkiaSharp.SKColors.White : new SkiaSharp.SKColor(0x9a, 0x9e, 0xa8);
        foreach (var path in new[] { "Background", "Background/Checkmark", "Label" })
        {
            if (toggle.Node.Find(path)?.GetComponent<Label>() is { } label)
            {
                label.Color = color;
            }
        }

        if (toggle.Node.Parent?.Find("search/text")?.GetComponent<Label>() is { } search)
        {
            search.Color = color;
        }
    }

    /// <summary>The share button: a screenshot of the panel through the share sheet.</summary>
    public void BtnShareID() => StartRoutine(Store.TakeScreenshotAndShare(null, false));

    /// <summary>The join button: asks the centre where the friend of the typed id plays.</summary>
    public void BtnJoinFriend(InputField field)
    {
        var code = CheckPlayerID(field);
        if (code.Length > 0 && PlayerIdCode.TryDecode(code, out var id))
        {
            Store.Send(GameMessageFactory.Construct_QUERY_FRIEND_TEAMCODE(id), true);
        }
    }

    /// <summary>The end of editing the id field.</summary>
    public void FriendIDEndInput(InputField field) => CheckPlayerID(field);

    /// <summary>
    /// The id in the field without its "#" or "@NK", or empty after the dialog that says why. An id whose value does
    /// not fit 31 bits is refused like any other unknown text rather than read as another player's.
    /// </summary>
    public string CheckPlayerID(InputField field)
    {
        var text = field.Text.ToUpperInvariant();
        field.Text = text;
        if (text.Length > 0)
        {
            if (text == Store.Summoner.SummonerId32)
            {
                Root.ShowPopInfo(ScriptLocalization.FRIEND_CODE_MINE);
                return "";
            }

            var rest = text.StartsWith(NickHead, StringComparison.Ordinal) ? text[NickHead.Length..]
                : text.StartsWith(PlayerIdCode.Head, StringComparison.Ordinal) ? text[PlayerIdCode.Head.Length..]
                : text;
            if (playerIDReg.IsMatch(rest) && PlayerIdCode.TryDecode(rest, out _))
            {
                return rest;
            }
        }

        Root.ShowPopInfo(ScriptLocalization.FRIEND_CODE_NULL);
        field.Text = "";
        return "";
    }

    partial void OnFriendTeamCode(sbyte rescode, string friendName, string teamCode, short gamemode, bool stranger)
    {
        switch (rescode)
        {
            case FRIEND_NULL:
                Root.ShowPopInfo(ScriptLocalization.FRIEND_NULL);
                break;
            case FRIEND_NOT_INGAME:
                Root.ShowPopInfo(string.Format(CultureInfo.CurrentCulture, ScriptLocalization.FRIEND_NOT_INGAME, PlainText.Escape(friendName)));
                break;
            case FRIEND_TOGO when Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game:
                // A late answer finds a battle under way, which keeps its mode: its board and the way back are its own.
                ClientLog.Warning("a friend's team came during a battle; ignored: " + teamCode);
                break;
            case FRIEND_TOGO when !TUIManage.IsBattleMode(gamemode):
                // No online battle has that mode: joining it would start a battle without its board and way back.
                Root.ShowPopInfo(string.Format(CultureInfo.CurrentCulture, ScriptLocalization.FRIEND_NOT_INGAME, PlainText.Escape(friendName)));
                break;
            case FRIEND_TOGO:
                Store.SetGameMode(gamemode);
                Store.ge = new GameEntrance().setTeamCode(teamCode);
                CloseInputFriendId();
                ShowStartOption();
                MyAnalytics.LogEvent(stranger ? "joinstg" : "joinfrd");
                break;
            case FRIEND_ON_SERVER:
                Store.PeopleNearbyReady = true;
                Broadcast.Send(Node, "TeamNote", true);
                break;
        }
    }
}
