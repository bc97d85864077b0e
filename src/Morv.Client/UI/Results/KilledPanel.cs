using System.Globalization;
using Morv.Client.Battle;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.UI.Hud;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Results;

/// <summary>
/// The death screen on the panel "Killed": who destroyed the player, score, level, time alive and best, then the
/// revive for coins under a countdown, or the death layout with revive, share and back to the menu.
/// </summary>
public sealed partial class KilledPanel : IAPPanel, IKilledPanel
{
    public const int INFO_NUM = 5;
    public const int KILLERNAME = 0;
    public const int SCORE = 1;
    public const int LEVEL = 2;
    public const int TIME = 3;
    public const int BEST = 4;
    public const int GOLD_REVIVE_LEVEL_START = 15;

    /// <summary>The current death layout.</summary>
    public Node? content;

    /// <summary>The revive seconds of the last opening; kept, not shown.</summary>
    public int reviveCount;

    /// <summary>Names of the camp colours by camp.</summary>
    public string[] colorstring = [];

    public int height = ScreenLayout.Height;
    public int width = ScreenLayout.activeWidth;

    private bool _created;

    internal static DataEnvironment? Store => DataEnvironment.m_instance;

    private static byte TankLevel => Store?.ControlPlayer?.level ?? 1;

    private static bool IsReplay => SceneModule.s_battleOrReplay == SceneModule.GAME_MODE_REPLAY;

    /// <summary>The revive price in coins at a level: 10 below 15, else 30 for every ten levels.</summary>
    public static int RevivePrice(int level) => level < GOLD_REVIVE_LEVEL_START ? 10 : level / 10 * 30;

    /// <summary>The offer's countdown in whole seconds at a level.</summary>
    public static int ReviveSeconds(int level) => level / 9 + 5;

    private Node C(string path) => Node.Child(path);

    private Label L(string path) => Node.Child(path).Require<Label>();

    protected override void Awake() => Create();

    private void Create()
    {
        if (_created)
        {
            return;
        }

        _created = true;
        height = ScreenLayout.activeHeight;
        width = ScreenLayout.activeWidth;
        foreach (var layout in (string[])["killed10", "killed14"])
        {
            C(layout).LocalPosition = new Vector3(0, height / 2 + 300, 0);
        }
    }

    protected override void OnDisable()
    {
        if (content is not null)
        {
            ResetLayout();
        }
    }

    private void ResetLayout()
    {
        if (content is null)
        {
            return;
        }

        Tweening.KillUnder(content);
        content.LocalPosition = new Vector3(0, height / 2 + 300, 0);
        content.SetActive(false);
        var confirm = C("confirmbg");
        if (confirm.ActiveSelf)
        {
            confirm.Child("confirm").LocalScale = Vector3.Zero;
            confirm.SetActive(false);
        }
    }

    public void InitKillPanel()
    {
        Create();
        ResetLayout();
    }

    /// <summary>Fills the death layout: killer (plain text), score, level, time alive, best, and the tag colour change.</summary>
    public void InitKilledValue(string[] values, bool isBest, byte reviveSec, short gameMode, sbyte killcamp)
    {
        Create();
        content = C("killed14");
        var killer = L("killed14/killerName");
        TUIManage.PUTStringOnText(killer, values[KILLERNAME]);
        L("killed14/svalue").Text = values[SCORE];
        L("killed14/lvalue").Text = values[LEVEL];
        L("killed14/tvalue").Text = values[TIME];
        L("killed14/bvalue").Text = values[BEST];
        // The best shown is the one stored before this battle; beside "a new personal best" it is the one just beaten.
        L("killed14/bvaluerow/caption").Text = ScriptLocalization.Get(isBest ? "BEST_BEFORE" : "BESTSCORE");
        C("killed14/congratulation").SetActive(isBest);
        var room = gameMode == GameConfig.MODE_CODE_LOT;
        C("killed14/control/share").SetActive(!room);
        C("killed14/control/menu").SetActive(!room);
        reviveCount = reviveSec;
        var turn = C("killed14/turncolor");
        killer.Color = null;
        turn.SetActive(false);
        if (gameMode != GameConfig.MODE_CODE_TAG)
        {
            return;
        }

        if (killcamp < 0 || killcamp >= colorstring.Length)
        {
            killer.Color = SKColors.White;
            return;
        }

        turn.SetActive(true);
        var colour = PlayerRole.GetCampColor(killcamp);
        var text = string.Format(CultureInfo.InvariantCulture, ScriptLocalization.TAGKILLCOLORCHANGE, colorstring[killcamp]);
        ClientLog.Debug(colorstring[killcamp] + " " + text);
        turn.Require<Label>().Text = text;
        turn.Require<Label>().Color = colour;
        killer.Color = colour;
    }

    /// <summary>The death layout slides in; a replay never shows it.</summary>
    public void ShowNormalPanel()
    {
        if (IsReplay)
        {
            Close();
            return;
        }

        content ??= C("killed14");
        C("bg").SetActive(true);
        content.SetActive(true);
        content.SlideY(0, 1).SetEase(Ease.OutBack).LinkTo(content)
            .OnComplete(() => HudServices.Interstitial(false, false));
    }

    /// <summary>The revive button of the death layout: a plain revive, then the screen closes.</summary>
    public void Retrieve()
    {
        GlobalManage.m_globaManage?.GameClient?.Send(Net.GameMessageFactory.Construct_REVIVE_REQ(-1), false);
        Close();
    }

    /// <summary>Slides the layout out and hides the screen.</summary>
    public void Close()
    {
        if (content is { ActiveInHierarchy: true } shown)
        {
            shown.SlideY(550, 1).SetEase(Ease.InQuart).LinkTo(shown).OnComplete(() =>
            {
                shown.LocalPosition = new Vector3(0, height / 2 + 300, 0);
                shown.SetActive(false);
                C("bg").SetActive(false);
                Node.SetActive(false);
            });
            return;
        }

        C("bg").SetActive(false);
        Node.SetActive(false);
    }

    public void CloseKilledPanel() => Close();

    public void SetCoin(int coins) => L("minicharge/coins/num").Text = coins.ToString(CultureInfo.InvariantCulture);
}
