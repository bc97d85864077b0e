using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.UI.Menu.Social;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>The lobby room window: the prize, creating and joining rooms, the two sides' rows, ready, invite and leaving.</summary>
public sealed partial class StartMenu
{
    /// <summary>The organisation kind of a lobby room, and the job that moves a member to the other side.</summary>
    public const byte ORG_ROOM = 1;
    public const byte JOB_CHANGE_SIDE = 10;

    /// <summary>Height of a member row, and the room the sides leave below their rows.</summary>
    public const int MemberRow = 80;
    public const int MemberPad = 40;

    /// <summary>The prize chosen with the slider before a room is made, in gems.</summary>
    public short lotBonus { get; private set; }

    private Node Lot => Node.Child("lot");

    /// <summary>
    /// The room whose prize was last explained: the rows go when a battle begins, so the status after it finds the
    /// sides empty again, and the prize would otherwise be explained after every battle.
    /// </summary>
    private string? m_prizeExplainedFor;

    /// <summary>The prize of a slider value: 0, then ((v² × 10 + 50) / 50) × 50.</summary>
    public static short PrizeOf(float slider)
    {
        var v = (int)slider;
        return v == 0 ? (short)0 : (short)(((v * v * 10) + 50) / 50 * 50);
    }

    partial void SetBonus()
    {
        if (Node.Find("lot/team/confirm") is not { } confirm)
        {
            return;
        }

        lotBonus = PrizeOf(confirm.Child("slider").Require<Slider>().Value);
        var bonus = confirm.Child("bonus").Require<Label>();
        bonus.Text = lotBonus.ToString(CultureInfo.InvariantCulture);
        var outOfGems = Store.Summoner.Gem < lotBonus;
        bonus.Color = (outOfGems ? GameConfig.USED_COLOR.Out_Of_Money_Color : GameConfig.USED_COLOR.Gem_Color).ToSk();
        confirm.Find("hint")?.SetActive(outOfGems);
    }

    /// <summary>The slider's action.</summary>
    public void OnBonusSlider() => SetBonus();

    /// <summary>Makes a room with the chosen prize: the connection first, then the application.</summary>
    public void BtnCreateRoom()
    {
        if (Store.Summoner.Gem < lotBonus)
        {
            Root.ShowPopInfo(GameConfig.RICH_TEXT.RICH_GEM_OUT_OF);
            return;
        }

        MyAnalytics.LogEvent(lotBonus < 1 ? "lotcreate" : "lotcreategem");
        Store.lotroom = null;
        Store.ge = new GameEntrance();
        StartConnectGameServer();
    }

    partial void OnCreateLoTRoom() =>
        SendToServer(GameMessageFactory.Construct_BATTLEFIELD_APPLY_REQ(GameConfig.MODE_CODE_LOT, lotBonus, "", Store.Summoner.CurSkinId));

    public void InputRoomCode()
    {
        var entry = Node.Child("inputcode");
        entry.SetActive(true);
        entry.Child("code").Require<InputField>().Text = "";
    }

    public void CloseInputRoomCode() => Node.Find("inputcode")?.SetActive(false);

    public void ToUpper(InputField field) => field.Text = field.Text.ToUpperInvariant();

    public void RoomCodeEndEdit(InputField field) => CheckRoomCode(field);

    /// <summary>Whether a typed room code is well formed and names a server that is open; a dialog says why not.</summary>
    public bool CheckRoomCode(InputField field)
    {
        ToUpper(field);
        var code = field.Text;
        if (!roomCodeReg.IsMatch(code))
        {
            Root.ShowPopInfo(ScriptLocalization.ROOM_CODE_ERROR);
            field.Text = "";
            return false;
        }

        if (Store.serversMap is not { Count: > 0 } servers)
        {
            Root.ShowPopInfo(ScriptLocalization.SERVER_MAINTAIN);
            return false;
        }

        if (servers.TryGetValue(GetServerIdFromRoomCode(code), out var server) && server.getState() < GameServerPojo.STATE_CLOSE)
        {
            return true;
        }

        Root.ShowPopInfo(ScriptLocalization.SERVER_UNAVAIL);
        field.Text = "";
        return false;
    }

    /// <summary>Joins the typed room: on the server its code names.</summary>
    public void BtnJoinRoom(InputField field)
    {
        if (!CheckRoomCode(field))
        {
            return;
        }

        var code = field.Text;
        Store.lotroom = new DataEnvironment.LOTRoom(DataEnvironment.LOTRoom.ROOM_FROM_INPUTCODE) { RoomCode = code };
        // The connection goes to the server the code names, as it does for a room code from a link.
        Store.ge = new GameEntrance().setRoomCode(code);
        StartConnectGameServer();
    }

    partial void OnApplyJoinRoom(string code)
    {
        if (!roomCodeReg.IsMatch(code ?? ""))
        {
            Root.ShowPopInfo(ScriptLocalization.ROOM_CODE_ERROR);
            return;
        }

        MyAnalytics.LogEvent("lotjoin");
        SendToServer(GameMessageFactory.Construct_BATTLEFIELD_APPLY_REQ(Store.GetGameMode(), 0, code!, Store.Summoner.CurSkinId));
        CloseInputRoomCode();
    }

    partial void OnUpdateLOTWindow(DataEnvironment.LOTRoom room)
    {
        var members = room.rps ?? [];
        if (members.Length == 0)
        {
            CloseLotWindow(true);
            return;
        }

        if (!HasWindow("lot"))
        {
            return;
        }

        // A status may come while the aim offer is up; the room is what the player came for, so the offer goes.
        if (Node.Find("tryauto") is { ActiveSelf: true })
        {
            CloseTryAutoAim();
        }

        var lot = Lot;
        lot.SetActive(true);
        Mask(true);
        lot.Child("up/title").Require<Label>().Text = ScriptLocalization.ROOM_HAS_PLAYER;
        foreach (var hidden in new[] { "team/qrcard", "team/qr", "team/msg", "team/confirm", "low/gencode", "low/input" })
        {
            lot.Child(hidden).SetActive(false);
        }

        foreach (var shown in new[] { "team/mid", "team/left", "team/right", "low/sharecode", "low/roomcode" })
        {
            lot.Child(shown).SetActive(true);
        }

        lot.Child("low/roomcode").Require<Label>().Text = room.RoomCode ?? "";
        lot.Child("low/exit/text").Require<Label>().Text = ScriptLocalization.ROOM_EXIT;
        var left = lot.Child("team/left/Viewport/Content");
        var right = lot.Child("team/right/Viewport/Content");
        var temp = lot.Child("temp");
        var wasEmpty = left.Children.Count == 0 && right.Children.Count == 0;
        foreach (var row in left.Children.Concat(right.Children).ToList())
        {
            row.SetParent(temp);
        }

        var me = Store.Summoner.SummonerID;
        var owner = room.ownerID == me;
        var (onLeft, onRight) = (0, 0);
        foreach (var member in members)
        {
            var name = member.PlayerId.ToString(CultureInfo.InvariantCulture);
            var row = temp.Find(name) ?? NewMemberRow(member, name, room.RoomCode ?? "");
            var leftSide = member.CampSide == 0;
            row.SetParent(leftSide ? left : right);
            foreach (var button in new[] { "kick0", "kick1", "0", "1" })
            {
                row.Child(button).SetActive(false);
            }

            if (owner && member.PlayerId != me)
            {
                row.Child(leftSide ? "kick0" : "kick1").SetActive(true);
                row.Child(leftSide ? "0" : "1").SetActive(true);
            }

            var k = leftSide ? onLeft++ : onRight++;
            row.LocalScale = Vector3.One;
            row.LocalPosition = new Vector3(30, (-k * MemberRow) - 20, 0);
            row.Child("greenlight").SetActive(member.Ready);
            if (member.PlayerId == me)
            {
                lot.Child("up/start").SetActive(!member.Ready);
                lot.Child("low/exit").SetActive(!member.Ready);
                lot.Child("up/cancel").SetActive(member.Ready);
            }
        }

        lot.Child("up/coin").SetActive(true);
        var prize = room.roomCoin;
        if (prize >= 1 && lot.Child("low").ActiveSelf && wasEmpty && !owner && m_prizeExplainedFor != room.RoomCode)
        {
            m_prizeExplainedFor = room.RoomCode;
            var gem = GameConfig.USED_COLOR.Gem_Color;
            var prizeColour = Store.Summoner.Gem > prize ? gem : GameConfig.USED_COLOR.Out_Of_Money_Color;
            Root.ShowPopInfo(string.Format(CultureInfo.CurrentCulture, ScriptLocalization.ROOM_PRIZE_REQUIRE,
                Utility.RichString(PlainText.Escape(room.owner?.PlayerName), gem.ToHexRgb(), 0),
                Utility.RichString(prize.ToString(CultureInfo.InvariantCulture), prizeColour.ToHexRgba(), 0)));
        }

        var ready = members.Count(m => m.Ready);
        lot.Child("up/coin/num").Require<Label>().Text = (ready * prize).ToString(CultureInfo.InvariantCulture);
        SizeSide(left, onLeft);
        SizeSide(right, onRight);
        DestroyAllChildren(temp);
    }

    private static void SizeSide(Node content, int rows)
    {
        var widget = content.Require<Widget>();
        widget.Size = widget.Size with { Y = (rows * MemberRow) + MemberPad };
    }

    private Node NewMemberRow(RoomPlayer member, string name, string code)
    {
        var row = RoomLayout.Member(name);
        row.Child("flag").Require<FlagImage>().Code = nationABMap.GetValueOrDefault((byte)Math.Clamp((int)member.Nation, 0, 255), FallbackNationAb);
        TUIManage.PUTStringOnText(row.Child("name").Require<Label>(), member.PlayerName ?? "", true);
        TUIManage.AddButtonAction(row.Child("kick0").Require<Button>(), () => KickPlayer(row, code));
        TUIManage.AddButtonAction(row.Child("kick1").Require<Button>(), () => KickPlayer(row, code));
        TUIManage.AddButtonAction(row.Child("0").Require<Button>(), () => ChangeSide(row, code));
        TUIManage.AddButtonAction(row.Child("1").Require<Button>(), () => ChangeSide(row, code));
        return row;
    }

    /// <summary>The owner's kick button on a member row.</summary>
    public void KickPlayer(Node row, string code)
    {
        if (int.TryParse(row.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
        {
            SendToServer(GameMessageFactory.Construct_Organization_remove_member_req(ORG_ROOM, id, code));
        }
    }

    /// <summary>The owner's side button on a member row.</summary>
    public void ChangeSide(Node row, string code)
    {
        if (int.TryParse(row.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
        {
            SendToServer(GameMessageFactory.Construct_Organization_change_member_req(ORG_ROOM, id, JOB_CHANGE_SIDE, code));
        }
    }

    /// <summary>Ready (true) or not ready (false); getting ready needs the room's prize in gems.</summary>
    public void StartBattle(bool ready)
    {
        var room = Store.lotroom;
        if (ready && Store.Summoner.Gem < (room?.roomCoin ?? 0))
        {
            Root.ShowPopInfo(GameConfig.RICH_TEXT.RICH_GEM_OUT_OF);
            return;
        }

        MyAnalytics.LogEvent(ready ? "lotready" : "lotcancel");
        SendToServer(GameMessageFactory.Construct_ROOM_START_BATTLE_REQ(room?.RoomCode ?? "", ready));
    }

    /// <summary>The invite button: the room's QR code and code, and the share sheet.</summary>
    public void ShareCode()
    {
        MyAnalytics.LogEvent("lotinvite");
        var qr = Lot.Child("team/qr");
        if (!qr.ActiveSelf)
        {
            Lot.Child("team/qrcard").SetActive(true);
            qr.SetActive(true);
            qr.Require<Image>().Picture = Store.GetQRCodeSprite().Image;
            var msg = Lot.Child("team/msg");
            msg.SetActive(true);
            msg.Require<Label>().Text = string.Format(CultureInfo.CurrentCulture, ScriptLocalization.ROOM_INVITE_QR, Store.lotroom?.RoomCode ?? "");
        }

        StartRoutine(Store.TakeScreenshotAndShare(() => { }, false));
    }

    /// <summary>The exit button: leaves the room after asking, or closes the window when there is no room.</summary>
    public void BtnExitLOTWindow()
    {
        if (Store.lotroom is { rps.Length: > 0 } room)
        {
            var code = room.RoomCode ?? "";
            Root.ShowChoosePanel(ScriptLocalization.ROOM_EXIT_CONFIRM, ScriptLocalization.MENU_YES, ScriptLocalization.MENU_NO, () =>
            {
                MyAnalytics.LogEvent("lotleave");
                SendToServer(GameMessageFactory.Construct_Organization_remove_member_req(ORG_ROOM, Store.Summoner.SummonerID, code));
            }, null);
            return;
        }

        MyAnalytics.LogEvent("lotclose");
        CloseLotWindow(true);
    }

    partial void OnCloseLotWindow(bool closeConnection)
    {
        var lot = Node.Find("lot");
        if (lot is null)
        {
            Store.lotroom = null;
        }
        else if (Store.lotroom is not null)
        {
            lot.Child("low/roomcode").SetActive(false);
            lot.Child("low/gencode").SetActive(true);
            lot.Child("low/sharecode").SetActive(false);
            // The invitation's card belongs to that room; the window opens again without it.
            lot.Child("team/qrcard").SetActive(false);
            lot.Child("low/exit/text").Require<Label>().Text = ScriptLocalization.CLOSE;
            DestroyAllChildren(lot.Child("team/left/Viewport/Content"));
            DestroyAllChildren(lot.Child("team/right/Viewport/Content"));
            Store.lotroom = null;
        }

        if (lot is { ActiveSelf: true })
        {
            lot.SetActive(false);
            Mask(false);
            EventCtls[EVENT_ROOM_INVITE] = EVENT_OFF;
        }

        if (closeConnection)
        {
            Battle.SceneModule.Back2StartMenu(true);
        }
    }

    /// <summary>Hides the prize setting.</summary>
    public void CloseRoomConfirm() => Lot.Child("team/confirm").SetActive(false);

    /// <summary>Destroys every child of a node at once.</summary>
    public static void DestroyAllChildren(Node parent)
    {
        foreach (var child in parent.Children.ToList())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }

    /// <summary>Whether the menu was built with a window; a menu without the social windows leaves their calls without effect.</summary>
    private bool HasWindow(string name)
    {
        if (Node.Find(name) is not null)
        {
            return true;
        }

        ClientLog.Warning(Node.Path + " has no window \"" + name + "\"");
        return false;
    }

    private static void SendToServer(Message message)
    {
        if (GlobalManage.m_globaManage?.GameClient is { } client)
        {
            client.Send(message, true);
        }
        else
        {
            ClientLog.Warning("no game server to send " + message.GetType().Name + " to");
        }
    }
}
