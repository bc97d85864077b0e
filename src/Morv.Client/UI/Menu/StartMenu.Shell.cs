using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>The menu's shell: its first layout, the entry into the usable menu, the tip line and the server notice.</summary>
public sealed partial class StartMenu
{
    /// <summary>Size of a background map tile in screen pixels.</summary>
    public const int MenuTilePixels = 29;

    /// <summary>Idle-coin minutes above which the idle-coin panel is offered.</summary>
    public const int IdleCoinOffer = 3;

    /// <summary>The camera zoom tweens that the menu stops.</summary>
    public const string Zoom1 = "zoom1";
    public const string Zoom2 = "zoom2";

    /// <summary>The menu's background map: the camera back to its menu size and a nameless map filling the screen.</summary>
    public static void InitMenuMap()
    {
        Tweening.Kill(Zoom1);
        Tweening.Kill(Zoom2);
        var h = Engine.Scenes.Screen.Height;
        var location = new Location();
        location.SetMapCols((short)(((ScreenLayout.activeAspectRatio * (h + 500)) + 500) / MenuTilePixels));
        location.MapRows = (short)((h + 500) / MenuTilePixels);
        BuildMenuMap(location);
        GlobalManage.m_globaManage?.DisplayTrailer(true);
    }

    /// <summary>Gives the main camera its menu size and the map manager the menu's map, when the camera carries them.</summary>
    private static void BuildMenuMap(Location location)
    {
        if (GlobalManage.m_globaManage?.m_mainCamera is not { } camera)
        {
            return;
        }

        if (camera.GetComponent<Engine.Drawing.Camera>() is { } view)
        {
            view.OrthographicSize = menuCameraOrthographicsize;
        }

        camera.SetActive(true);
        if (camera.GetComponent<Battle.Map.MorvMapManager>() is { } map)
        {
            map.cameraAspect = ScreenLayout.activeAspectRatio;
            map.SetLocation(location, true);
            map.UpdateScreenSize();
        }
    }

    private void InitStartMenu()
    {
        height = Root.activeHeight;
        width = Root.activeWidth;
        Node.Child("title").LocalPosition = new Vector3(0, (height / 2) + 300, 0);
        Node.Child("uptray").LocalPosition = new Vector3(0, (height / 2) + 50, 0);
        Node.Child("offline").LocalPosition = new Vector3(0, (height / 2) + 220, 0);
        var id = Node.Child("uptray/id");
        id.LocalPosition += new Vector3(Root.leftMargin4iphonex, 0, 0);
        startGame.LocalPosition = startGame.LocalPosition with { X = width };
        Node.Child("tray/rep").SetActive(false);
    }

    /// <summary>The usable menu after the sign-in answer: the sign-in box leaves and the slots of what follows are raised.</summary>
    public void ShowStartGame(sbyte[] adsseq, int coin, int channelId, bool newPassport, string nationAb, bool showTutorial)
    {
        if (adsseq is { Length: > 0 })
        {
            m_adsSeq = adsseq;
        }

        var register = Node.Child("register");
        if (register.ActiveSelf)
        {
            register.SlideX(-width, 1).LinkTo(register).OnComplete(() => register.SetActive(false));
        }

        var store = Store;
        store.needTutorial = store.needTutorial || showTutorial;
        Root.FindAndSetNationAB(nationAb);
        EventCtls[EVENT_NORMAL] = EVENT_NEED;
        if (!Settings.Store.HasKey(GameConfig.PP_TUTORIAL_FINISH) || store.needTutorial)
        {
            EventCtls[EVENT_TUTORIAL] = EVENT_NEED;
        }

        var link = store.linkquery;
        if (link.ContainsKey(GameConfig.DYNAMIC_PARAM_ID) && link.ContainsKey(GameConfig.DYNAMIC_PARAM_MODE) && link.ContainsKey(GameConfig.DYNAMIC_PARAM_WHO))
        {
            if (link.ContainsKey(GameConfig.DYNAMIC_PARAM_TEAM) || link.ContainsKey(GameConfig.DYNAMIC_PARAM_ID32))
            {
                EventCtls[EVENT_TEAM_INVITE] = EVENT_NEED;
            }
            else if (link.ContainsKey(GameConfig.DYNAMIC_PARAM_ROOM))
            {
                EventCtls[EVENT_ROOM_INVITE] = EVENT_NEED;
            }

            NotifyTeam(true);
        }

        if (link.ContainsKey(GameConfig.DYNAMIC_PARAM_ROOM))
        {
            EventCtls[EVENT_ROOM_INVITE] = EVENT_NEED;
        }

        if (store.Summoner.IdleCoinMin > IdleCoinOffer)
        {
            EventCtls[EVENT_IDLE_COIN] = EVENT_NEED;
        }
    }

    private void MenuShown()
    {
        CloseTip();
        RenderTray(false);
        Node.Find("start")?.SetActive(false);
        Mask(false);
        RefreshRoomGems();
        if (DataEnvironment.m_instance is { lotroom: { } room } store)
        {
            if (store.GetGameMode() == GameConfig.MODE_CODE_NA)
            {
                CloseLotWindow(false);
            }
            else if (room.IsFromServer())
            {
                ShowLOTWindow();
                UpdateLOTWindow(room);
            }
        }

        if (EventCtls[EVENT_NORMAL] == EVENT_ON)
        {
            ShowStartModes(false);
        }

        ClearReplayInput();
    }

    private void MenuHidden()
    {
        NotifyFreeCoin(true);
        if (Node.Find("tryauto") is { } tryAuto)
        {
            tryAuto.LocalPosition = new Vector3(0, (-height / 2) - 500, 0);
            tryAuto.SetActive(false);
        }
    }

    /// <summary>The tip line, its text set as it is.</summary>
    public void SetTip(string tip)
    {
        var line = Node.Child("tip");
        line.SetActive(true);
        line.Child("text").Require<Label>().Text = tip;
    }

    public void CloseTip() => Node.Child("tip").SetActive(false);

    /// <summary>Adds a text to the debug tip, which nothing shows.</summary>
    public static void SetDebugTip(string a) => debugTip += " == " + a;

    /// <summary>The server's notice slides in from above, or back out.</summary>
    public void ShowNotice(string? content, bool display)
    {
        var notice = Node.Child("notice");
        if (display)
        {
            notice.SetActive(true);
            TUIManage.PUTStringOnText(notice.Child("content").Require<Label>(), content);
            notice.SlideY(notice_show_pos, 1).SetEase(Ease.OutBack).LinkTo(notice);
        }
        else
        {
            notice.SlideY(notice_start_pos, 0.4f).SetEase(Ease.InCubic).LinkTo(notice).OnComplete(() => notice.SetActive(false));
        }
    }

    /// <summary>The notice's button: it slides out.</summary>
    public void BtnShowNotice() => ShowNotice(null, false);

    /// <summary>The menu's blocker behind its windows.</summary>
    public void Mask(bool on) => Node.Child("musk").SetActive(on);

    public bool IsMaskOn() => Node.Child("musk").ActiveSelf;

    /// <summary>Opens the shop alone.</summary>
    public void ShowShop() => Root.SwitchPanel(TUIManage.SHOP, true);

    /// <summary>Opens the shop alone; the owned-items answer calls it.</summary>
    public void ShowMyAccount() => ShowShop();

    /// <summary>Draws attention to a button: a hop and an out-bounce back, looped.</summary>
    public static void BounceBtn(Node search, int bounceTimes, float start_x, float start_y, float start_z, float up) =>
        Tweening.Sequence()
            .AppendInterval(1)
            .Append(search.SlideY(start_y + up, 0.05f))
            .Append(search.SlideY(start_y, 0.5f).SetEase(Ease.OutBounce))
            .SetLoops(bounceTimes)
            .SetId("bounce")
            .LinkTo(search);

    /// <summary>The coin-shop button slides to its place; when it arrives the one-second ticker starts.</summary>
    public void ShowCoinShopButton(bool show)
    {
        var shop = Node.Child("shop");
        shop.SlideY((height / 2) + (show ? 0 : 110) - 60, 1).SetEase(Ease.OutBack).LinkTo(shop)
            .OnComplete(() => lastUpdateTime = (float)Time.Now);
    }

    /// <summary>Asks to delete the account in 30 days; the dialog's button sends the request.</summary>
    public void DeleteAccount()
    {
        var date = DateTime.Now.AddDays(30).ToString("d", CultureInfo.CurrentCulture);
        Root.ShowPopInfo(string.Format(CultureInfo.CurrentCulture, ScriptLocalization.DELETEACCOUINT_CONFIRM, date),
            () => Store.Send(GameMessageFactory.Construct_ACCOUNT_MANAGEMENT_REQ(0), true), true, 0, ScriptLocalization.DELETEACCOUNT, null);
    }

    public void KeepAccount() => Store.Send(GameMessageFactory.Construct_ACCOUNT_MANAGEMENT_REQ(1), true);

    public void CloseMyAccount() => Node.Find("me")?.SetActive(false);

    /// <summary>Plays the replay named in the input; an empty name only logs.</summary>
    public void Btn_Play(InputField input)
    {
        if (string.IsNullOrEmpty(input.Text))
        {
            ClientLog.Error("no replay name");
            return;
        }

        PlayReplay(input.Text);
    }

    /// <summary>Puts the last battle's name (the input's hint), or else the last replay's, into the input.</summary>
    public void Btn_Clean(InputField input)
    {
        var last = Battle.Replay.ReplayMenu.LastBattleName;
        if (last.Length == 0)
        {
            last = Battle.SceneModule.replayName;
        }

        if (!string.IsNullOrEmpty(last))
        {
            input.Text = last;
        }
    }

    /// <summary>The account window's replay button: shows or hides the replay-name input on the boost tray.</summary>
    public void ToggleReplayInput()
    {
        var replay = Node.Child("tray/rep");
        replay.SetActive(!replay.ActiveSelf);
        CloseMyAccount();
    }

    private void ClearReplayInput()
    {
        if (Node.Find("tray/rep/InputField")?.GetComponent<InputField>() is { } field)
        {
            field.Text = "";
        }
    }

    /// <summary>Downloads and shows the replay of a name, through the battle controller.</summary>
    private static void PlayReplay(string name)
    {
        Battle.SceneModule.replayName = name;
        if (NetConsumers.Battle is not Battle.SceneModule battle)
        {
            ClientLog.Warning("no battle controller to show the replay " + name);
            return;
        }

        battle.Replay();
        battle.DownloadNextReplay();
    }
}
