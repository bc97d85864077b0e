using System.Numerics;
using Morv.Client.Battle;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.UI.Hud;
using Morv.Client.UI.Results;
using Morv.Client.UI.Root;
using Morv.Engine.Hosting;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using Morv.Testing;
using SkiaSharp;

namespace Morv.Client.Tests.UI.Hud;

/// <summary>
/// The interface root with the HUD, the death screen and the battle-end screen on a windowless host, a state store
/// with a local tank, and stand-in controls that record what the HUD asks of them. The battle reaches the screens
/// through the root's consumer calls, as the network layer's decoders do.
/// </summary>
public sealed class HudFixture : IDisposable
{
    private readonly List<string> _errors = [];

    public HudFixture(short mode = GameConfig.MODE_CODE_FFA, int width = 1280, int height = 720, byte level = 17)
    {
        Host = new HeadlessHost(width, height);
        CoreReset.Reset();
        NetState.Reset();
        UiRoot.Reset();
        HudPanels.Reset();
        SceneModule.ResetStatics();
        ScreenLayout.Fix(width, height);
        EngineLog.AddSink((lvl, text) =>
        {
            if (lvl == Morv.Engine.Scenes.LogLevel.Error)
            {
                _errors.Add(text);
            }
        });
        HudPanels.Install();
        RootFixture.InstallIdleStore(Host);
        Store.SetGameMode(mode);
        Store.Summoner.SummonerID = 7;
        Store.Summoner.slotNum = 2;
        Store.needTutorial = false;
        Ui = UiRoot.Build();
        Runtime.Current.Scenes.KeepAcrossLoads(Ui);
        CoreScreens.Current = Ui.Require<TUIManage>();
        Host.Draw = (canvas, w, h) =>
        {
            canvas.Clear(new SKColor(0xd9, 0xdc, 0xe1));
            Runtime.Current.Ui.Layout();
            Runtime.Current.Ui.Draw(canvas, w, h);
        };
        Host.Step();
        var tankNode = new Node("crtPlay");
        Tank = tankNode.AddComponent<PlayControl>();
        Tank.id = 7;
        Tank.lolName = "Marlow";
        Tank.level = level;
        Tank.skillLevels = new byte[8];
        Store.ControlPlayer = Tank;
        Controls.LiveTime = TimeHelp.s_serverCurrentTime - 125000;
        HudServices.Controls = Controls;
        Root.SwitchPanel(TUIManage.PANEL_INGAME, true);
        Host.Step();
        Hud.InitInGamePanel(Tank);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Node Ui { get; }

    public TUIManage Root => Ui.Require<TUIManage>();

    public DataEnvironment Store => DataEnvironment.m_instance ?? throw new InvalidOperationException("no state store");

    public PlayControl Tank { get; }

    public RecordingControls Controls { get; } = new();

    /// <summary>The screens as the battle's life cycle reaches them.</summary>
    public IBattleScreens Screens => BattleScreens.Current ?? throw new InvalidOperationException("no battle screens");

    public TInGamePanel Hud => Root.Panel(TUIManage.PANEL_INGAME).Require<TInGamePanel>();

    public KilledPanel Killed => Root.Panel(TUIManage.KILLED_PANEL).Require<KilledPanel>();

    public BattleClosePanel Close => Root.Panel(TUIManage.CLOSE).Require<BattleClosePanel>();

    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Adds a self skill of an icon with an effect length and a cooldown (seconds).</summary>
    public SelfSkill Skill(int icon, sbyte effect, float cooldown)
    {
        var skill = new SelfSkill { Id = (short)(100 + icon), MotionStyle = icon, EffectType = effect, AnimationClipTime = cooldown };
        Store.ActiveSkillManager.AddSelfSkill(skill);
        return skill;
    }

    public void Wait(double seconds) => Host.Advance(seconds);

    public Node Find(string path) => Ui.Child(path);

    public string Text(string path) => Find(path).Require<Label>().Text;

    public bool Shown(string path) => Ui.Find(path)?.ActiveInHierarchy == true;

    /// <summary>Presses a button that is visible and uncovered, at its middle.</summary>
    public void Click(string path)
    {
        Runtime.Current.Ui.Layout();
        var widget = Find(path).Require<Widget>();
        var bounds = widget.PixelBounds;
        var centre = new Vector2(bounds.MidX, bounds.MidY);
        var hit = Runtime.Current.Ui.Raycast(centre);
        Assert.True(PressReach.Reaches(hit?.Node, widget.Node), $"{path} is covered or hidden (hit {hit?.Node.Path})");
        Host.Click(centre);
        Host.Step();
    }

    /// <summary>Saves the screen as artifacts/screens/NAME.png.</summary>
    public void Picture(string name)
    {
        Runtime.Current.Ui.Layout();
        Host.SavePicture(Path.Combine(Repository.ScreensFolder(), name + ".png"));
    }

    /// <summary>Texts of every shown label, to check that no term key shows.</summary>
    public List<string> ShownTexts() =>
        [.. Ui.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy && l.Text.Length > 0).Select(l => l.Text)];

    public void Dispose() => Runtime.Reset();
}

/// <summary>The local tank's controls as the HUD sees them, recording each call.</summary>
public sealed class RecordingControls : IHudControls
{
    public List<string> Calls { get; } = [];

    public HashSet<int> Turrets { get; } = [];

    public int AutoSetting { get; set; }

    public long LiveTime { get; set; }

    public void SelfSkillCast(short slot, bool manualDirection) => Calls.Add($"cast {slot} {manualDirection}");

    public void SpinStart() => Calls.Add("spin");

    public void SetFiring(bool firing) => Calls.Add("firing " + firing);

    public bool HasTurret(int id) => Turrets.Contains(id);

    public void RemoveTurret(short id) => Turrets.Remove(id);
}
