using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>The mode picker, the tutorial's entry and exit, and a mode's explanation panel.</summary>
public sealed partial class StartMenu
{
    /// <summary>Width of one column of the picker, and of its mask.</summary>
    public const int ModeColumn = 450;

    /// <summary>Height between the picker's two rows.</summary>
    public const int ModeRow = 100;

    /// <summary>Modes a column of the picker shows.</summary>
    public const int ModesPerColumn = 2;

    /// <summary>Lays the picker out: every mode, or the time attack alone for a new account.</summary>
    public void ShowStartModes(bool starttimeattack)
    {
        var onlyTimeAttack = starttimeattack || Settings.Store.GetInt(GameConfig.REMOTE_SETTING.START_MODE, 0) == GameConfig.MODE_CODE_TIME;
        Node.Child("more").SetActive(onlyTimeAttack);
        var modes = startGame.Child("mask/mode");
        var n = modes.Children.Count;
        var size = ((n / 2 * ModeColumn) + ModeColumn, 200);
        modes.Require<Widget>().Size = new Vector2(size.Item1, size.Item2);
        var x0 = (-size.Item1 / 2) + (ModeColumn / 2);
        for (var i = 0; i < n; i++)
        {
            var child = modes.Children[i];
            child.SetActive(!onlyTimeAttack);
            child.LocalPosition = new Vector3(x0 + (i % 3 * ModeColumn), 50 - (i / 3 * ModeRow), 0);
        }

        if (onlyTimeAttack)
        {
            startGame.Child("left").SetActive(false);
            startGame.Child("right").SetActive(false);
            var time = modes.Child(GameConfig.MODE_CODE_TIME.ToString(CultureInfo.InvariantCulture));
            time.SetActive(true);
            time.LocalPosition = new Vector3(x0, 0, 0);
            PickDefaultMode(0);
            return;
        }

        startGame.Child("left").SetActive(modeIndex + 1 < n - 1);
        startGame.Child("right").SetActive(modeIndex > 0);
        PickDefaultMode(ModeColumn - (modeIndex / 2 * ModeColumn));
        ShowTeamButtonAndCheckNearby(true);
    }

    // Enter presses the first mode shown in the mask: the highest of the column that the mask's window shows.
    private void PickDefaultMode(float contentX)
    {
        var modes = startGame.Child("mask/mode");
        Button? first = null;
        var firstY = float.MinValue;
        foreach (var child in modes.Children)
        {
            var x = child.LocalPosition.X + contentX;
            if (child.ActiveSelf && Math.Abs(x) < ModeColumn / 2 && child.LocalPosition.Y > firstY)
            {
                first = child.Require<Button>();
                firstY = child.LocalPosition.Y;
            }
        }

        startGame.Require<WindowKeys>().Default = first;
    }

    /// <summary>The picker's arrows.</summary>
    public void BtnSwitchModes(Node btn) => SwitchModes(btn, btn.Name == "left");

    /// <summary>Scrolls the picker one column ("left" shows the next column, "right" the one before).</summary>
    public void SwitchModes(Node btn, bool left)
    {
        var modes = startGame.Child("mask/mode");
        var n = modes.Children.Count;
        if ((modeIndex == 0 && !left) || (modeIndex + 1 >= n - 1 && left))
        {
            return;
        }

        modeIndex += left ? ModesPerColumn : -ModesPerColumn;
        var leftArrow = startGame.Child("left");
        var rightArrow = startGame.Child("right");
        leftArrow.SetActive(modeIndex + 1 < n - 1);
        rightArrow.SetActive(modeIndex > 0);
        modes.SlideX(ModeColumn - (modeIndex / 2 * ModeColumn), 0.5f).SetEase(Ease.OutBack).LinkTo(modes);
        PickDefaultMode(ModeColumn - (modeIndex / 2 * ModeColumn));
        btn.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.5f, 6, 1).LinkTo(btn).OnComplete(() =>
        {
            btn.LocalScale = Vector3.One;
            if (modeIndex + 1 >= n - 1)
            {
                leftArrow.SetActive(false);
            }

            if (modeIndex == 0)
            {
                rightArrow.SetActive(false);
            }
        });
    }

    /// <summary>The "more" button: skips the tutorial while it is offered, else says more modes come later.</summary>
    public void MoreMode()
    {
        if (Store.isTutorial())
        {
            Store.SetGameMode(GameConfig.MODE_CODE_NA);
            TUIManage.PUTStringOnText(Node.Child("more/name").Require<Label>(), ScriptLocalization.MODE_MORE);
            Node.Child("more").SetActive(false);
            var tutorial = Node.Child("tutorial");
            tutorial.SlideX(-width, 1).LinkTo(tutorial).OnComplete(() => tutorial.SetActive(false));
            return;
        }

        Root.ShowPopInfo(ScriptLocalization.MODE_MORE_2);
    }

    /// <summary>The tutorial panel's start button: the offline tutorial begins.</summary>
    public void StartTutorial()
    {
        if (!CheckDownloadMap())
        {
            return;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_startTutorial);
        Node.Child("tutorial").SetActive(false);
        InitTutorialMap();
    }

    /// <summary>Starts the offline tutorial's battle; provided with the tutorial.</summary>
    partial void InitTutorialMap();

    /// <summary>False, with a dialog that can start the download again, while the map catalogue needs an update.</summary>
    public bool CheckDownloadMap()
    {
        if (!Store.MapNeedUpdate)
        {
            return true;
        }

        Root.ShowPopInfo(ScriptLocalization.MAP_DOWNLOAD_FAIL, () => Store.DownLoadMap(0), true, 0, "", null);
        return false;
    }

    /// <summary>A mode's button (named by its mode code): the mode's explanation.</summary>
    public void BtnShowStart(Node obj)
    {
        if (!CheckDownloadMap())
        {
            return;
        }

        Store.ge = new GameEntrance();
        Store.linkquery[GameConfig.DYNAMIC_PARAM_ON] = GameConfig.LINK_OFF;
        if (short.TryParse(obj.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var mode))
        {
            ShowStart(mode, null, null);
        }
        else
        {
            ClientLog.Warning("a mode button is not named by a mode: " + obj.Path);
        }
    }

    /// <summary>The lobby mode's button: the lobby-room window.</summary>
    public void BtnShowLot(Node gamemode)
    {
        if (!CheckDownloadMap() || gamemode.Name != GameConfig.MODE_CODE_LOT.ToString(CultureInfo.InvariantCulture))
        {
            return;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_lot_window);
        Store.SetGameMode(GameConfig.MODE_CODE_LOT);
        Store.linkquery[GameConfig.DYNAMIC_PARAM_ON] = GameConfig.LINK_OFF;
        Store.ge = new GameEntrance();
        ShowLOTWindow();
    }

    /// <summary>A mode's explanation with its start button; a mode whose explanation was switched off goes on to the start options.</summary>
    public void ShowStart(short mode, string? title, string? desc)
    {
        Store.SetGameMode(mode);
        var start = Node.Child("start");
        var noShow = start.Child("noshow").Require<Toggle>();
        noShow.SetWithoutNotify(false);
        var offered = title is null && desc is null;
        var modeText = mode.ToString(CultureInfo.InvariantCulture);
        if (offered && Settings.Store.GetString(GameConfig.PP_NO_SHOW_START + modeText) == GameConfig.LINK_ON)
        {
            ShowStartOption();
            return;
        }

        noShow.Node.SetActive(offered);
        Mask(true);
        start.SetActive(true);
        if (Settings.Store.HasKey(GameConfig.PP_NAME))
        {
            Root.SetNation((byte)Settings.Store.GetInt(GameConfig.PP_NATION, 0));
            Store.bestScore = Settings.Store.GetInt(GameConfig.PP_BEST, 0);
        }
        else
        {
            Root.SetNation();
        }

        TUIManage.PUTStringOnText(start.Child("title").Require<Label>(), title ?? ScriptLocalization.Get("MODE_TITLE_" + modeText));
        TUIManage.PUTStringOnText(start.Child("desp").Require<Label>(), desc ?? ScriptLocalization.Get("MODE_DES_" + modeText));
        start.LocalScale = Vector3.Zero;
        start.ZoomTo(1, 0.3f).SetEase(Ease.OutBack).LinkTo(start);
        var go = start.Child("start");
        go.Child("text").Require<Label>().Text = mode == GameConfig.MODE_CODE_LOT ? ScriptLocalization.ROOM_JOIN : ScriptLocalization.GOTIT;
        TUIManage.AddButtonAction(go.Require<Button>(), mode == GameConfig.MODE_CODE_LOT
            ? () =>
            {
                StartConnectGameServer();
                CloseStartInfo(null);
            }
        : () =>
        {
            if (offered && noShow.IsOn)
            {
                Settings.Store.SetString(GameConfig.PP_NO_SHOW_START + Store.GetGameMode().ToString(CultureInfo.InvariantCulture), GameConfig.LINK_ON);
                Settings.Store.Save();
            }

            ShowStartOption();
        });
    }

    /// <summary>The explanation's close button.</summary>
    public void BtnCloseStartInfo(Node btn) => CloseStartInfo(btn);

    /// <summary>Closes the explanation; a closed invitation gives its slots back, and "cancel" brings the team note back.</summary>
    public void CloseStartInfo(Node? btn)
    {
        var start = Node.Child("start");
        if (!start.ActiveSelf)
        {
            return;
        }

        start.LocalScale = Vector3.Zero;
        start.SetActive(false);
        Mask(false);
        if (EventCtls[EVENT_TEAM_INVITE] == EVENT_ON || EventCtls[EVENT_ROOM_INVITE] == EVENT_ON)
        {
            EventCtls[EVENT_TEAM_INVITE] = EVENT_OFF;
            EventCtls[EVENT_ROOM_INVITE] = EVENT_OFF;
        }

        if (btn is { Name: "cancel" })
        {
            Broadcast.Send(Node, "TeamNote", true);
        }
    }
}
