using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Hud;

/// <summary>The sticks, the fire marks, the auto-fire button and the settings drawer behind the board.</summary>
public sealed partial class TInGamePanel
{
    public const int AUTO_NONE = 0;
    public const int AUTO_FIRE = 1;
    public const int AUTO_SPIN = 2;
    public const int AUTO_AIM = 3;
    public const int AUTO_STATE_NUM = 4;

    /// <summary>The local tank's auto mode (kept here while no controls are attached).</summary>
    public int AutoSetting
    {
        get => HudServices.Controls?.AutoSetting ?? _autoSetting;
        set
        {
            _autoSetting = value;
            if (HudServices.Controls is { } controls)
            {
                controls.AutoSetting = value;
            }
        }
    }

    /// <summary>Raised with the new theme when the player switches it, so that the map recolours itself.</summary>
    public static event Action<bool>? LightChanged;

    /// <summary>Forgets the theme's listeners.</summary>
    public static void ResetStatics() => LightChanged = null;

    private static bool AimAssist => Store?.GetSummoner().IsAimAssistOn() == true;

    /// <summary>A stick on or off; switching off with <paramref name="needReset"/> first lets go as a lifted finger would.</summary>
    public void SetJoyStickActive(int which, bool active, bool needReset)
    {
        var stick = which == 1 ? right : left;
        if (stick is null)
        {
            return;
        }

        var forward = stick.Node.GetComponent<Battle.Controls.FixedJoystick>();
        if (active || !stick.Node.ActiveSelf || forward is null)
        {
            stick.Node.SetActive(active);
            return;
        }

        if (needReset)
        {
            forward.LetGo();
        }

        // The widget lets go of its finger when it goes; the tank hears of it only through the reset above.
        forward.Muted = true;
        stick.Node.SetActive(false);
        forward.Muted = false;
    }

    /// <summary>Whether a stick (0 movement, 1 fire) is on screen, so that keys and the mouse may work it.</summary>
    public bool IsStickShown(int which) => (which == 1 ? right : left) is { } stick && stick.Node.ActiveInHierarchy;

    public void JoyStickChange(bool floatControl)
    {
        var shown = C(floatControl ? "left2" : "left");
        C("zoom/panel/control/handle").Require<Image>().Color = shown.Child("bg/Handle").Require<Image>().Color;
        var wasActive = left?.Node.ActiveSelf ?? true;
        C("left").SetActive(!floatControl && wasActive);
        C("left2").SetActive(floatControl && wasActive);
        left = shown.Require<Stick>();
    }

    public void BtnJoyStickChange()
    {
        if (Store is not { } store)
        {
            return;
        }

        store.floatContro = !store.floatContro;
        JoyStickChange(store.floatContro);
        Settings.Store.SetInt(GameConfig.PP_CONTROL, store.floatContro ? 1 : 0);
        Settings.Store.Save();
    }

    /// <summary>The fire stick's aim radar, lit and turning while aim assist is on and dimmed while it is off.</summary>
    public void DisplayRadarInFireControl(bool show)
    {
        var radar = C("right/bg/aim");
        radar.SetActive(show);
        if (show)
        {
            radar.Require<Battle.Widgets.AimStatus>().Switch(AimAssist, false);
        }
    }

    public void CloseFireBtn()
    {
        Tweening.Kill("split");
        var fire = C("right/bg/fire");
        fire.SetActive(true);
        fire.LocalPosition = Vector3.Zero;
        fire.LocalScale = Vector3.One;
        fire.SetActive(false);
        SplitFireOff();
    }

    public void SplitFireOff() => HudServices.Controls?.SetFiring(false);

    public void SplitFireOn() => HudServices.Controls?.SetFiring(true);

    /// <summary>Does nothing.</summary>
    public void Drive()
    {
    }

    /// <summary>Does nothing.</summary>
    public void SplitFireBtn()
    {
    }

    /// <summary>Steps the auto mode none, fire, spin, aim; <paramref name="reset"/> starts a battle in aim (with aim assist) or none.</summary>
    public void AutoFire(bool reset)
    {
        var previous = AutoSetting;
        var mode = (previous + 1) % AUTO_STATE_NUM;
        if (reset)
        {
            mode = AUTO_NONE;
            if (AimAssist)
            {
                mode = AUTO_AIM;
                previous = AUTO_AIM;
            }
        }
        else if (IsTutorial)
        {
            C("auto/hand").SetActive(false);
            mode = AUTO_AIM;
            Tweening.Kill("bounce");
            if (autoTip is { } tip)
            {
                tip.ZoomTo(0, 0.4f).SetEase(Ease.InBack).LinkTo(tip).OnComplete(() => tip.SetActive(false));
            }
        }

        AutoSetting = mode;
        C("auto/label").SetActive(mode == AUTO_NONE);
        C("auto/fire").SetActive(mode == AUTO_FIRE);
        C("auto/spin").SetActive(mode == AUTO_SPIN);
        if (mode == AUTO_SPIN)
        {
            HudServices.Controls?.SpinStart();
        }

        C("auto/aim").SetActive(mode == AUTO_AIM);
        AutoFace(mode);
        if (mode == AUTO_AIM)
        {
            C("auto/aim").Require<Widgets.IconImage>().Color = AimAssist || IsTutorial ? SKColors.White : new SKColor(150, 150, 150);
            if (previous != AUTO_AIM && AimAssist && !IsTutorial)
            {
                GlobalManage.m_globaManage?.GameClient?.Send(GameMessageFactory.Construct_SELECT_SKIN_REQ(1), false);
            }
        }
        else if (previous == AUTO_AIM && !IsTutorial)
        {
            GlobalManage.m_globaManage?.GameClient?.Send(GameMessageFactory.Construct_SELECT_SKIN_REQ(0), false);
        }
    }

    /// <summary>Switches between the board's rows and the settings drawer in its place.</summary>
    public void ZoomRank(bool init)
    {
        if (board is null)
        {
            return;
        }

        var rows = board.Child("board");
        var zoom = C("zoom");
        var showRows = init || !rows.ActiveSelf;
        rows.SetActive(showRows);
        board.Find("player")?.SetActive(showRows);
        board.SetActive(showRows);
        zoom.Child("bg/-").SetActive(showRows);
        zoom.Child("bg/+").SetActive(!showRows);
        zoom.Child("panel").SetActive(!showRows);
        var lighting = Store?.lighting ?? true;
        zoom.Child("panel/light/1").SetActive(lighting);
        zoom.Child("panel/light/0").SetActive(!lighting);
        zoom.Child("panel/light").Require<Button>().Style = Widgets.UiLook.ButtonOf(lighting ? Art.Theme.Default.ButtonYellow : Art.Theme.Default.Panel)
            with
        { CornerRadius = 30 };
        LightUI(lighting);
        JoyStickChange(Store?.floatContro == true);
        zoom.Child("panel/hall").SetActive(Mode != GameConfig.MODE_CODE_SURVIVE);
    }

    /// <summary>The light-theme switch.</summary>
    public void TurnLight(Node btn)
    {
        if (Store is not { } store)
        {
            return;
        }

        store.lighting = !store.lighting;
        btn.Child("1").SetActive(store.lighting);
        btn.Child("0").SetActive(!store.lighting);
        btn.Require<Button>().Style = Widgets.UiLook.ButtonOf(store.lighting ? Art.Theme.Default.ButtonYellow : Art.Theme.Default.Panel)
            with
        { CornerRadius = 30 };
        LightUI(store.lighting);
        Settings.Store.SetInt(GameConfig.PP_LIGHT, store.lighting ? 1 : 0);
        Settings.Store.Save();
        store.map?.TurnLight();
        LightChanged?.Invoke(store.lighting);
    }

    /// <summary>The auto button's face in the colour of a mode; mode 3 greys it.</summary>
    private void AutoFace(int mode)
    {
        var button = C("auto").Require<Button>();
        button.Style = Widgets.UiLook.ButtonOf(AutoColors[mode].WithAlpha(255)) with { CornerRadius = 32 };
    }

    public void LightUI(bool white)
    {
        var text = white ? HudColors.DARK_COLOR : HudColors.LIGHT_COLOR;
        fps?.Color = text;
        net?.Color = text;
        foreach (var path in (string[])["mini/fps/Sprite", "mini/net/Sprite"])
        {
            I(path).Color = white ? HudColors.DARK_COLOR : SKColors.White;
        }

        I("left/bg").Color = white ? HudColors.DARK_COLOR_JS : HudColors.LIGHT_COLOR;
        I("left2/bg").Color = white ? HudColors.DARK_COLOR_JS : HudColors.LIGHT_COLOR;
        I("right/bg").Color = white ? HudColors.RIGHT_LIGHT_COLOR : HudColors.RIGHT_DARK_COLOR_JS;
    }
}
