using System.Globalization;
using Morv.Client.Battle;
using Morv.Client.Battle.Markers;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.UI.Root;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Hud;

/// <summary>
/// The in-battle head-up display on the panel "InGamePanel": read-outs, slots, skill points, upgrade offer, battle
/// feed, sticks and tips. Its per-battle set-up is <see cref="InitInGamePanel"/>; it lives across battles.
/// </summary>
public sealed partial class TInGamePanel : Component, IInGamePanel
{
    public const int SKILL_ICON_NUM = 5;
    public const int FRAME_NUM = 10;
    public const byte KEEP_TANK = 5;
    public const int MAX_SLOT_NUM = 10;

    /// <summary>The highest level of a tank.</summary>
    public const int MaxLevel = 45;

    /// <summary>Delays from this on (ms) are not measurements and show as unknown.</summary>
    public const long NetDelayShownMax = 100000;

    /// <summary>Frames over which the frame rate is averaged (five, as shown).</summary>
    public const int FpsFrames = 5;

    public static readonly SKColor AotoFireOff = new(150, 150, 150, 210);
    public static readonly SKColor AotoFireOn = new(144, 209, 250, 210);
    public static readonly SKColor AotoSpinOn = new(102, 218, 148, 210);
    public static readonly SKColor[] AutoColors = [AotoFireOff, AotoFireOn, AotoSpinOn, AotoSpinOn];

    /// <summary>Rows' colours of the skill-point panels; entry 8 greys a row that cannot take a point.</summary>
    public static readonly SKColor[] pointColor =
    [
        new(234, 176, 138), new(230, 98, 236), new(151, 102, 217), new(94, 146, 229), new(235, 209, 112),
        new(232, 101, 115), new(143, 234, 103), new(97, 238, 229), new(179, 179, 179),
    ];

    public static int longPressSkillIndex = -1;
    public static int longPresTimer;

    public Label? fps;
    public Label? net;
    public Node? m_HudParent;
    public List<Node> UpTank = [];
    public Node? leftTip, rightTip, midTip, midTip2, autoTip;
    public float m_moveTime = 0.8f;

    /// <summary>Per-skill cooldown flags; only the layout may fill them.</summary>
    public bool[] skillCDFlags = [];

    public float SlowUpdateTime = 2;
    public List<TipObject> tipObjectList = [];
    public float TimeSpan = 3;
    public Stick? left, right;
    public Node? board;
    public List<Node> tankfaces = [];
    public int last_fps;
    public long last_net = -1;
    public float tenFrameTime;
    public int tenFrameCounter;
    public float upSkillTime;
    public float[] coolDownTable = [];
    public int newPassportKill;
    public Node? currentPoints;
    public int currentSkillLevelMax = SkillPointManager.DefaultLevelMax;
    public Node? keepUp;
    public int curScoreHanduad = -1;
    public string scoreStr = "";
    public int myScore, myKill;
    public string levelStr = "1";
    public int height = ScreenLayout.Height, width = ScreenLayout.activeWidth;
    public int Ignore_uptank = 1;
    public Node? kingGO;
    public RenderTexture? miniMapRT;
    public int champianScoreK;
    public Node? currentTutorial;
    public Node? hand;
    public List<sbyte> slotIcons = [];
    public int slotWidth = 110;
    public float slotChange = 0.4f;

    /// <summary>The remaining battle seconds as the HUD counts them down (the store keeps whole seconds).</summary>
    private float _remain;

    /// <summary>The auto mode when no controls are attached (tests, a replay).</summary>
    private int _autoSetting;

    private bool _created;

    /// <summary>Makes the template of one slot.</summary>
    public Func<Node> slotTemplate { get; set; } = TInGamePanelLayout.Slot;

    internal static DataEnvironment? Store => DataEnvironment.m_instance;

    internal static PlayControl? Tank => Store?.ControlPlayer;

    internal static bool IsTutorial => Store?.isTutorial() == true;

    internal static short Mode => Store?.GetGameMode() ?? GameConfig.MODE_CODE_NA;

    internal static bool IsReplay => SceneModule.s_battleOrReplay == SceneModule.GAME_MODE_REPLAY;

    internal static TUIManage? Root => TUIManage.m_instance;

    /// <summary>The text of a built term, or of a general one when the languages have none for it (no key shows).</summary>
    public static string Term(string key, string fallback)
    {
        var text = ScriptLocalization.Get(key);
        return text == key ? ScriptLocalization.Get(fallback) : text;
    }

    /// <summary>The child at a path; a missing one fails with its full path.</summary>
    public Node C(string path) => Node.Child(path);

    public Label L(string path) => Node.Child(path).Require<Label>();

    public Image I(string path) => Node.Child(path).Require<Image>();

    public void SetText(string path, string text) => L(path).Text = text;

    protected override void Awake() => Create();

    private void Create()
    {
        if (_created)
        {
            return;
        }

        _created = true;
        fps = Node.Find("mini/fps")?.GetComponent<Label>();
        net = Node.Find("mini/net")?.GetComponent<Label>();
        m_HudParent = C("huds");
        hand = C("hand");
        leftTip = Node.Find("tips/leftTip");
        rightTip = Node.Find("tips/rightTip");
        midTip = Node.Find("tips/midTip");
        midTip2 = Node.Find("tips/midTip2");
        autoTip = Node.Find("tips/autoTip");
        UpTank = [.. C("upTank").Children];
        left = C("left").Require<Stick>();
        right = C("right").Require<Stick>();
        currentPoints = C("point8");
        currentSkillLevelMax = currentPoints.Require<SkillPointManager>().SkillLevel_Max;
        width = ScreenLayout.activeWidth;
        height = ScreenLayout.activeHeight;
        // Enter confirms the add-slot offer and Escape closes it, as in any window; the bar's own key is set on enable.
        var offer = C("cell").GetComponent<Widgets.WindowKeys>() ?? C("cell").AddComponent<Widgets.WindowKeys>();
        offer.Default = C("cell/frame/onecell").Require<Button>();
        offer.Close = C("cell/frame/close").Require<Button>();
        offer.Modal = false;
        _ = C("slot").GetComponent<Widgets.WindowKeys>() ?? C("slot").AddComponent<Widgets.WindowKeys>();
        Battle.Controls.DesktopSticks.IsStickShown = IsStickShown;
        Battle.Controls.DesktopSticks.SlotFinger = PressSlotByKey;
    }

    protected override void OnEnable()
    {
        Create();
        // In the tutorial Enter opens the slot offer, as its hint says; in a battle it stays free.
        var bar = C("slot").Require<Widgets.WindowKeys>();
        bar.Default = IsTutorial ? C("slot/addslot").Require<Button>() : null;
        bar.Modal = false;
        if (IsTutorial)
        {
            foreach (var part in (string[])["auto", "mini", "slot", "expshell", "scoreshell"])
            {
                C(part).SetActive(false);
            }

            FillTutorialTips();
            return;
        }

        foreach (var part in (string[])["expshell", "scoreshell", "slot", "auto", "mini"])
        {
            C(part).SetActive(true);
        }

        ModeSetup();
        AutoFace(0);
    }

    private void ModeSetup()
    {
        var mode = Mode;
        if (Store?.FFALikeGame() == true)
        {
            board = C("boards/board10");
            for (var row = 0; row < 10; row++)
            {
                board.Child($"board/{row}/player").Require<Label>().Text = "--";
            }
        }
        else if (mode == GameConfig.MODE_CODE_TAG)
        {
            board = C("boards/board14");
            for (var row = 0; row < 4; row++)
            {
                board.Child($"board/{row}/num").Require<Label>().Text = "0";
                board.Child($"board/{row}").Require<Widget>().Size = new Vector2(100, 24);
            }
        }
        else if (mode == GameConfig.MODE_CODE_SURVIVE)
        {
            board = C("boards/board30");
        }

        if (board is not null)
        {
            board.SetActive(true);
            C("zoom").SetActive(true);
        }

        ZoomRank(true);
        tankfaces = [.. C("allTankFace").Children];
    }

    /// <summary>Hands an on-screen stick's input to the local tank, as the stick of that kind.</summary>
    private void BindStick(string name, int kind, PlayControl? player)
    {
        var node = C(name);
        var forward = node.GetComponent<Battle.Controls.FixedJoystick>() ?? node.AddComponent<Battle.Controls.FixedJoystick>();
        forward.JoyStickType = kind;
        forward.target = player;
    }

    /// <summary>The per-battle set-up: markers, sticks, score title, slots, auto mode, replay bar and cooldowns.</summary>
    public void InitInGamePanel(PlayControl? player)
    {
        Create();
        height = ScreenLayout.activeHeight;
        width = ScreenLayout.activeWidth;
        C("time").SetActive(false);
        C("timebg").SetActive(false);
        var ratio = Store?.Location.MiniMapRatio ?? Vector2.One;
        if (Node.Find("mini/mini/obj/mymini") is { } mine)
        {
            var mark = mine.GetComponent<TargetMove>() ?? mine.AddComponent<TargetMove>();
            mark.ratio = ratio;
            if (player is { HasSceneObject: true })
            {
                mark.SetTarget(player.Node);
            }
        }

        kingGO?.Destroy();
        kingGO = new Node("kingPos");
        if (Node.Find("mini/mini/obj/king") is { } king)
        {
            king.SetActive(true);
            var mark = king.GetComponent<TargetMove>() ?? king.AddComponent<TargetMove>();
            mark.SetTarget(kingGO);
            mark.ratio = ratio;
            king.SetActive(false);
        }

        BindStick("left", PlayControl.JOYSTICK_MOVE, player);
        BindStick("left2", PlayControl.JOYSTICK_MOVE, player);
        BindStick("right", PlayControl.JOYSTICK_FIRE, player);
        JoyStickChange(Store?.floatContro == true);
        if (!IsTutorial)
        {
            SetJoyStickActive(0, true, true);
            SetJoyStickActive(1, true, true);
            SetText("scoreshell/title", Term("SCORE_" + Mode.ToString(CultureInfo.InvariantCulture), "SCORE"));
        }
        else
        {
            // The tutorial brings the fire stick in only when it teaches firing.
            SetJoyStickActive(1, false, false);
        }

        SetKill(0);
        C("scoreshell/score").Require<Widget>().Size = new Vector2(200, 16);
        InitAddSlotBtn(false);
        InitSkillSlots(Store?.GetSummoner().slotNum ?? 0);
        if (!IsTutorial)
        {
            AutoFire(true);
        }

        InitReplayBar();
        C("point8").SetActive(false);
        C("point4").SetActive(false);
        coolDownTable = new float[CooldownTableSize()];
        myScore = 0;
        // The panel outlives battles: the last battle's thousands would hold back this battle's first score of as many.
        curScoreHanduad = -1;
        scoreStr = "";
        _remain = 0;
    }

    /// <summary>One entry per icon id up to the highest a self skill uses, so that every icon has its cooldown.</summary>
    private static int CooldownTableSize()
    {
        var skills = Store?.ActiveSkillManager;
        var highest = 0;
        for (var icon = (int)sbyte.MaxValue; icon > 0 && skills is not null; icon--)
        {
            if (skills.GetSelfSkillWithIcon(icon) is not null)
            {
                highest = icon;
                break;
            }
        }

        return Math.Max(highest + 1, skills?.GetSelfSkillNum() ?? 0);
    }

    private void InitReplayBar()
    {
        var replay = IsReplay;
        C("replay").SetActive(replay);
        if (!replay)
        {
            return;
        }

        SetJoyStickActive(0, false, false);
        SetJoyStickActive(1, false, false);
        SetText("replay/speed/spd", "X1");
        ProgressFill = 0;
        C("replay/pause").Require<Button>().SetAction(() =>
        {
            var status = SceneModule.m_instance?.PlayOrPause() ?? 0;
            SetText("replay/pause/t", status == SceneModule.REPLAY_PAUSE ? ScriptLocalization.REPLAY_PLAY : ScriptLocalization.REPLAY_PAUSE);
        });
        C("replay/speed").Require<Button>().SetAction(() =>
        {
            var speed = SceneModule.m_instance?.SpeedUP() ?? 1;
            SetText("replay/speed/spd", "X" + speed.ToString(CultureInfo.InvariantCulture));
        });
    }

    /// <summary>The replay's progress bar as a fill from 0 to 1.</summary>
    public float ProgressFill
    {
        get => I("replay/progress").Size.X / ProgressWidth;
        set => I("replay/progress").Size = new Vector2(Math.Clamp(value, 0, 1) * ProgressWidth, 20);
    }

    private const float ProgressWidth = 180;

    protected override void Update()
    {
        if (IsTutorial)
        {
            return;
        }

        FrameRate();
        if (net is not null && TimeHelp.s_networdDelay != last_net)
        {
            last_net = TimeHelp.s_networdDelay;
            // Before the first measurement the delay is unknown.
            net.Text = last_net is >= 0 and < NetDelayShownMax ? last_net.ToString(CultureInfo.InvariantCulture) + " ms" : "-- ms";
        }

        CountDown((float)Time.DeltaTime);
        if (keepUp is not null && Time.Now > upSkillTime)
        {
            UpgradeAbility(keepUp);
            upSkillTime = (float)Time.Now + 0.2f;
        }

        if (IsReplay && SceneModule.m_instance is { } scene)
        {
            ProgressFill += (scene.progress - ProgressFill) * Math.Clamp((float)Time.DeltaTime, 0, 1);
            SetText("replay/progress/data", string.Format(CultureInfo.InvariantCulture, "{0} / {1}", scene.curMsgIndex, scene.GetReplayLen()));
        }

        TickCooldowns((float)Time.DeltaTime);
        if (miniMapRT?.Image is { } picture)
        {
            // The camera's picture is shown as drawn: the frame's own colour would tint it.
            var minimap = I("mini/mini/minimap");
            minimap.Picture = picture;
            minimap.Color = SKColors.White;
        }
    }

    private void FrameRate()
    {
        tenFrameTime += (float)Time.UnscaledDeltaTime;
        if (++tenFrameCounter < FpsFrames)
        {
            return;
        }

        var rate = tenFrameTime > 0 ? (int)(FpsFrames / tenFrameTime) : 0;
        tenFrameTime = 0;
        tenFrameCounter = 0;
        if (rate != last_fps && fps is not null)
        {
            last_fps = rate;
            fps.Text = rate.ToString(CultureInfo.InvariantCulture) + " fps";
        }
    }

    /// <summary>The battle clock runs down here only; a label update on every whole second passed.</summary>
    internal void CountDown(float seconds)
    {
        if (_remain <= 0)
        {
            return;
        }

        var before = (int)_remain;
        _remain -= seconds;
        var after = (int)Math.Max(_remain, 0);
        if (Store is { } store)
        {
            store.remainSeconds = after;
        }

        if ((int)_remain < before && _remain >= 0)
        {
            UpdateCoundTime((int)_remain);
        }
        else if (_remain < 0 && before > 0)
        {
            UpdateCoundTime(0);
        }
    }

    /// <summary>Every running cooldown loses the frame's time; one that runs out tells the slots.</summary>
    internal void TickCooldowns(float seconds)
    {
        for (var i = 0; i < coolDownTable.Length; i++)
        {
            if (coolDownTable[i] > 0)
            {
                coolDownTable[i] -= seconds;
                if (coolDownTable[i] <= 0)
                {
                    Broadcast.Send(Node, "FinishCD", i);
                }
            }
        }
    }

    /// <summary>The countdown label "mm : ss"; the last ten seconds shake it.</summary>
    public void UpdateCoundTime(int remainSec)
    {
        var time = C("time");
        if (remainSec <= 10)
        {
            Tweening.Kill("timepunch");
            time.LocalEulerAngles = Vector3.Zero;
            time.PunchRotation(new Vector3(15, 15, 15), 0.5f, 20, 1).SetId("timepunch")
                .OnComplete(() => time.LocalEulerAngles = Vector3.Zero);
        }
        else
        {
            time.LocalScale = Vector3.One;
        }

        var shown = Math.Max(remainSec, 0);
        time.Require<Label>().Text = string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", shown / 60, shown % 60);
    }

    /// <summary>Sets the battle's remaining seconds, which the HUD then counts down.</summary>
    public void SetRemainSeconds(int seconds)
    {
        _remain = seconds;
        if (Store is { } store)
        {
            store.remainSeconds = seconds;
        }
    }

    public float RemainSeconds => _remain;

    public void SetExp(int exp, int nextLevelExp)
    {
        var bar = I("expshell/exp");
        if (Tank?.level >= MaxLevel)
        {
            bar.Size = new Vector2(300, 22);
        }
        else if (nextLevelExp > 0)
        {
            bar.Size = new Vector2(Math.Clamp(exp * 280f / nextLevelExp, 0, 280) + 20, 22);
        }
    }

    public void Setlevel(short level, Career? curTankFace)
    {
        levelStr = level.ToString(CultureInfo.InvariantCulture);
        SetText("expshell/level", ScriptLocalization.Get("LEVEL") + " " + levelStr);
        if (level >= MaxLevel)
        {
            SetExp(10, 10);
            I("expshell/exp").Size = new Vector2(300, 22);
        }

        ShowUpTank(level, curTankFace);
    }

    public void SetScore(int score)
    {
        myScore = score;
        string text;
        if (score < 10000)
        {
            text = score.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            if (score / 1000 == curScoreHanduad)
            {
                return;
            }

            curScoreHanduad = score / 1000;
            text = Math.Round(score / 1000.0, 1, MidpointRounding.AwayFromZero).ToString("0.#", CultureInfo.InvariantCulture) + "k";
        }

        scoreStr = text;
        if (Store?.FFALikeGame() == true)
        {
            var most = Math.Max(Math.Max(1000, champianScoreK * 100), score);
            // A score below 0 (only a broken message brings one) leaves the bar at its base, never at a negative width.
            C("scoreshell/score").Require<Widget>().Size = new Vector2(Math.Max(0, (float)score * 184 / most) + 14, 16);
            SetText("scoreshell/value", scoreStr);
        }
    }

    public void SetHudInfo(int index, int value)
    {
        if (index == TUIManage.HudScore)
        {
            SetScore(value);
        }
    }

    public void SetKill(int number)
    {
        myKill = number;
        SetText("scoreshell/value", number.ToString(CultureInfo.InvariantCulture));
    }
}
