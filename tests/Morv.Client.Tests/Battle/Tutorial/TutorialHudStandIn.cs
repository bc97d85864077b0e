/*
 * Stands in for the tutorial HUD and the battle screens, so that a tutorial can run and be
 * confirmed without real panels. Install prepares the screen and the presentation, then registers
 * one component under both interfaces on a node kept across scene loads. Calls from the battle are
 * noted as text, stored as state or open one of two panels, and some leave no trace. Update gives
 * the answers later: it runs the follow-ups of banners whose time is up and lets Enter confirm an
 * open panel.
 */
using System.Numerics;
using Morv.Client.Battle;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Objects;
using Morv.Client.Battle.Tutorial;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Engine.Input;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Tests.Battle.Tutorial;

/// <summary>
/// A plain HUD for the tutorial's journey: banners that close after a while, the tip objects, the slot offer and the
/// battle-end panel, both confirmed with Enter as the front window's default button.
/// </summary>
public sealed class TutorialHudStandIn : Component, ITutorialHud, IBattleScreens
{
    /// <summary>Seconds a banner shows before its follow-up runs.</summary>
    public const double BannerSeconds = 1.5;

    /// <summary>
    /// Each entry holds the engine time at which it falls due; an entry without an action is still
    /// removed then.
    /// </summary>
    private readonly List<(double At, Action? Action)> m_banners = [];

    /// <summary>
    /// Kept in call order with arguments as text, such as "closeMidTip2 1". Tests compare the exact
    /// wording, so changing a text here breaks them.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<string> Banners { get; } = [];

    /// <summary>
    /// Indexed by stick number, so only 0 and 1 are valid.
    /// </summary>
    public bool[] Sticks { get; } = new bool[2];

    public bool SlotOfferOpen { get; private set; }

    public bool ClosePanelOpen { get; private set; }

    public sbyte[] Slots { get; private set; } = [];

    /// <summary>
    /// Readies a windowless battle screen of a size with the battle's presentation and the tutorial's parts, and puts
    /// a stand-in HUD over it that outlives scene loads.
    /// </summary>
    public static TutorialHudStandIn Install(int width, int height)
    {
        Screen.Set(width, height, 1);
        BattlePresentation.Install();
        // The global manager must exist by now, or this line throws.
        BattlePresentation.Equip(GlobalManage.m_globaManage!.m_mainCamera!);
        TutorialSetup.Install();
        var node = new Node("hud");
        Runtime.Current.Scenes.KeepAcrossLoads(node);
        var hud = node.AddComponent<TutorialHudStandIn>();
        BattleScreens.Current = hud;
        TutorialHud.Current = hud;
        return hud;
    }

    protected override void Awake()
    {
        // Tip finds these nodes by path, so their names and nesting must match what callers ask
        // for. They start inactive and at zero scale, so showing one takes both changes.
        foreach (var tip in new[] { "leftTip", "rightTip", "autoTip", "midTip", "midTip2" })
        {
            var node = Node.AddChild(tip);
            node.AddChild("jsbg").AddChild("js");
            node.SetActive(false);
            node.LocalScale = Vector3.Zero;
        }

        var auto = Node.AddChild("auto");
        auto.AddChild("hand").SetActive(false);
        auto.SetActive(false);
    }

    protected override void Update()
    {
        // Runs backwards so that a removal does not shift entries still to be visited. Of several
        // banners due in one frame, the newest runs first.
        for (var i = m_banners.Count - 1; i >= 0; i--)
        {
            if (Time.Now >= m_banners[i].At)
            {
                // The entry is removed before its action runs, because the action may show another
                // banner. That one is appended behind the loop's position and waits for a later
                // frame.
                var action = m_banners[i].Action;
                m_banners.RemoveAt(i);
                action?.Invoke();
            }
        }

        // Checked after the banners, so a panel opened by a follow-up can be confirmed in the same
        // frame.
        if (!Runtime.Current.Input.WasPressed(Key.Enter))
        {
            return;
        }

        // The slot offer goes first and one press confirms one panel. The flag is cleared before
        // the step moves on, so an offer opened by that step stays open.
        if (SlotOfferOpen)
        {
            SlotOfferOpen = false;
            DataEnvironment.m_instance?.NextTutorialSkill(1);
        }
        else if (ClosePanelOpen)
        {
            ClosePanelOpen = false;
            SceneModule.Back2StartMenu(true);
        }
    }

    public void ShowTipTitle(string term, Action? action)
    {
        Banners.Add(term);
        // A banner shown at 10 s falls due at 11.5 s.
        m_banners.Add((Time.Now + BannerSeconds, action));
    }

    public void SetJoyStickActive(int stick, bool active, bool withHint)
    {
        Calls.Add($"stick {stick} {active}");
        Sticks[stick] = active;
    }

    public Node? Tip(string path) => Node.Find(path);

    /// <summary>
    /// Only raises the flag; the tutorial does not move on until Update sees Enter.
    /// </summary>
    public void ShowTutorialSlot() => SlotOfferOpen = true;

    public void UpdateSlot(sbyte[] icons) => Slots = icons;

    public void ShowMidTip() => Calls.Add("midTip");

    public void CloseMidTip() => Calls.Add("closeMidTip");

    public void ShowMidTip2() => Calls.Add("midTip2");

    public void CloseMidTip2(int step) => Calls.Add("closeMidTip2 " + step);

    public void ShowHand(Node target, SKColor colour) => Calls.Add("hand " + target.Name);

    public void AutoFire(bool off) => Calls.Add("autoFire " + off);

    public void CloseSkillDesc() => Calls.Add("closeSkillDesc");

    public void GetClosePanel() => ClosePanelOpen = true;

    /// <summary>
    /// No HUD node is made, so callers have to cope with null.
    /// </summary>
    public Node? CreateHeroHudInfo(PlayerRole player, sbyte camp, bool own) => null;

    public Node? CreateMonsterHud(Monster monster, sbyte camp, bool own) => null;

    public void SwitchPanel(string panel, bool hideOthers) => Calls.Add("panel " + panel);

    /// <summary>
    /// This and the other empty methods add nothing to Calls, so a test cannot tell whether they
    /// were called.
    /// </summary>
    public void InitInGamePanel(PlayControl tank)
    {
    }

    public void SetExp(int exp, int nextLevelExp)
    {
    }

    public void setMiniMapCamera(Node? camera)
    {
    }

    public void CloseKilledPanel()
    {
    }

    public void ClosePointAndUpTank()
    {
    }

    public void ShowBattleClose(MorvPointer[] allBattlePointers)
    {
    }

    public void ShowLOTClose(RoomPlayer[] rps, byte winside)
    {
    }

    public void ShowTimeClose(MorvPointer[] allPointers)
    {
    }

    public void ShowSurviveClose(sbyte medal)
    {
    }

    public void AddTurret(byte monsterType, short id, float x, float y, SKColor colour)
    {
    }

    public void ReadyForApplyGame()
    {
    }
}
