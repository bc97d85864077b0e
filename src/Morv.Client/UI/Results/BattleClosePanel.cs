/*
 * Runs the battle-end screen from opening to the return to the start menu. OnEnable calls Init,
 * which picks the mode's layout and parks it above the view, then slides it in and starts
 * PostEffect once it has landed. The result setters store rows, medal and side in fields that the
 * animation and the continue buttons read later. For time attack the path goes from rank card to
 * podium to full list; survive leaves straight from the card. OnDisable stops the animation,
 * destroys the list rows and parks the layout again.
 */
using System.Globalization;
using Morv.Client.Battle;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.UI.Hud;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Results;

/// <summary>
/// The battle-end screen on the panel "Close": one result layout per mode, slid in when the panel opens, then the
/// mode's result animation; its buttons lead back to the start menu.
/// </summary>
public sealed partial class BattleClosePanel : Component, IBattleClosePanel
{
    /// <summary>
    /// The active mode's layout, chosen by Init; null until the screen first opens, which is why
    /// the button handlers check it.
    /// </summary>
    public Node? content;

    /// <summary>Makes one row of the lobby-room lists.</summary>
    public Func<Node> lotpointer { get; set; } = BattleClosePanelLayout.LotRow;

    /// <summary>Makes one row of the time-attack list.</summary>
    public Func<Node> timepointer { get; set; } = BattleClosePanelLayout.TimeRow;

    /// <summary>
    /// Refreshed by Init at each opening and used for every off-screen position, so the animation
    /// and OnDisable agree on one size.
    /// </summary>
    public int height = ScreenLayout.Height, width = ScreenLayout.activeWidth;
    public int ranking;
    /// <summary>
    /// Colour class from RankColor: 3 gives 0, 10 gives 1, 11 gives 2. It selects the card
    /// background bg0 to bg2 and the sun and text colours.
    /// </summary>
    public int rankcolor;
    public bool win;
    /// <summary>
    /// The banner of the local player's side, or null when the result does not include that player.
    /// </summary>
    public Node? mySide;
    public Node? left, right;
    /// <summary>
    /// Rows in the order received until SetTimeAttackPlayers sorts this same array.
    /// </summary>
    public MorvPointer[] pointers = [];
    public int medalNum;
    public int myRank;

    internal static DataEnvironment? Store => DataEnvironment.m_instance;

    /// <summary>
    /// Without a data environment the mode reads as MODE_CODE_NA, so callers need no null check.
    /// </summary>
    private static short Mode => Store?.GetGameMode() ?? GameConfig.MODE_CODE_NA;

    private Node C(string path) => Node.Child(path);

    /// <summary>The colour class of a rank: 0 for the top three, 1 up to ten, 2 beyond.</summary>
    public static int RankColor(int ranking) => ranking <= 3 ? 0 : ranking <= 10 ? 1 : 2;

    protected override void OnEnable()
    {
        // Has to come before the slide: it sets content and places it one screen height up, from
        // where the slide brings it to 0.
        Init();
        var slide = Tweening.Sequence().LinkTo(Node);
        if (content is { } layout)
        {
            slide.Append(layout.SlideY(0, 1).SetEase(Ease.OutBack));
        }

        // Compares the layout actually chosen, not the mode. If the tutorial had no layout of its
        // own, content would be the free-for-all one and the automatic return would not start.
        var tutorial = content?.Name == GameConfig.GetGameName(GameConfig.MODE_CODE_TUTORIAL);
        slide.OnComplete(() =>
        {
            PostEffect(ranking, rankcolor);
            if (tutorial)
            {
                // The tutorial's end screen goes back to the menu by itself.
                Tweening.Sequence().LinkTo(Node).AppendInterval(4).OnComplete(() =>
                {
                    // The mode is checked again after the four seconds, since the player may have
                    // left the tutorial by then.
                    if (Mode == GameConfig.MODE_CODE_TUTORIAL)
                    {
                        BtnBack2StartMM(true);
                    }
                });
            }
        });
    }

    /// <summary>The screen's set-up whenever it opens: the mode's layout above the view, the banners up, the rank class.</summary>
    public void Init()
    {
        height = ScreenLayout.activeHeight;
        width = ScreenLayout.activeWidth;
        var mode = Mode;
        // Everything but the background goes off first, so a layout left from another mode cannot
        // show beside the new one.
        foreach (var layout in Node.Children.Where(c => c.Name != "bg"))
        {
            layout.SetActive(false);
        }

        // A mode without a layout node of its own uses the free-for-all layout.
        content = Node.Find(GameConfig.GetGameName(mode)) ?? C(GameConfig.GetGameName(GameConfig.MODE_CODE_FFA));
        content.SetActive(true);
        content.LocalPosition = new Vector3(0, height, 0);
        foreach (var banner in (string[])["lot/winleft", "lot/winright"])
        {
            // Waits above the upper edge: with a height of 1080 the banner stands at 840. This
            // runs for every mode, as the lobby layout itself stays hidden unless chosen.
            var side = C(banner);
            side.SetActive(true);
            side.LocalPosition = side.LocalPosition with { Y = height / 2 + 300 };
        }

        win = false;
        mySide = null;
        // The stored key works once: it triggers one query and is then deleted, even if there was
        // no server to ask. A tutorial leaves it for the next battle.
        if (mode != GameConfig.MODE_CODE_TUTORIAL && Settings.Store.HasKey(GameConfig.REMOTE_SETTING.START_MODE))
        {
            if (Store?.GetServer(-1) is { } server)
            {
                Store.Send(GameMessageFactory.Construct_QUERY_PEOPLE_NEARBY(4, server.getServerId()), false);
            }

            Settings.Store.DeleteKey(GameConfig.REMOTE_SETTING.START_MODE);
            Settings.Store.Save();
        }

        // Falls back to 0 without a data environment, which RankColor places in class 0.
        ranking = Store?.GetSummoner().ranking ?? 0;
        rankcolor = RankColor(ranking);
        // Only these two modes use the rank card. The reset needs height and rankcolor, so it
        // stays after both are set.
        if (mode is GameConfig.MODE_CODE_SURVIVE or GameConfig.MODE_CODE_TIME)
        {
            ResetRank();
        }
    }

    /// <summary>
    /// Puts the rank card into the starting pose that PostEffect animates from: background and
    /// title above the view, sun at scale zero, number and medal ten times enlarged and hidden. A
    /// change to either method's positions or scales has to fit the other.
    /// </summary>
    private void ResetRank()
    {
        var layout = content!;
        var rank = layout.Child("rank");
        rank.SetActive(true);
        layout.Find("champ")?.SetActive(false);
        layout.Find("result")?.SetActive(false);
        // Clears all three backgrounds because the previous opening may have used a different
        // class.
        for (var i = 0; i < 3; i++)
        {
            rank.Child("bg" + i.ToString(CultureInfo.InvariantCulture)).SetActive(false);
        }

        layout.Find("share")?.SetActive(false);
        var bg = rank.Child("bg" + rankcolor.ToString(CultureInfo.InvariantCulture));
        bg.SetActive(true);
        bg.LocalPosition = new Vector3(0, height / 2 + 500, 0);
        rank.Child("sun").LocalScale = Vector3.Zero;
        rank.Child("title").LocalPosition = new Vector3(0, height / 2 + 200, 0);
        foreach (var part in (string[])["num", "medal"])
        {
            // The medal is optional in a layout, so missing parts are skipped.
            if (rank.Find(part) is { } shown)
            {
                shown.LocalScale = new Vector3(10);
                shown.SetActive(false);
            }
        }

        if (layout.Find("share") is { } share)
        {
            // Parks the share part beyond the left edge: with a width of 1920 it waits at -1060,
            // and PostEffect brings it to -860.
            share.LocalPosition = new Vector3(-width / 2 - 100, 50, 0);
            share.SetActive(false);
        }

        rank.Child("continue").SetActive(false);
        // The whole card is a button; it stays locked until PostEffect ends, so a press cannot cut
        // the animation short.
        rank.Require<Button>().Interactable = false;
        rank.Require<Button>().Style = BattleClosePanelLayout.RankCardUnseen;
    }

    /// <summary>The mode's result animation: the room's banner falls, or the rank, medal and share step in.</summary>
    public void PostEffect(int rankingValue, int colour)
    {
        if (content is null)
        {
            return;
        }

        if (content.Name == GameConfig.GetGameName(GameConfig.MODE_CODE_LOT))
        {
            if (mySide is not { } side)
            {
                return;
            }

            var up = C("lot/team/up");
            // The id "post" lets OnDisable stop the sequence. The banner falls to 150 units above
            // the "up" node.
            var post = Tweening.Sequence().SetId("post").LinkTo(Node)
                .Append(side.MoveYTo(up.Position.Y + 150 * UnitScale(), 1).SetEase(Ease.OutBounce));
            if (!win)
            {
                // Only a defeat adds this step: after half a second the banner tips by 15 degrees.
                post.AppendInterval(0.5f).Append(side.RotateTo(new Vector3(0, 0, -15), 0.5f).SetEase(Ease.OutBounce));
            }

            return;
        }

        // Other layouts have no rank card and end here. The literals must match the node names
        // that GetGameName gives for these modes.
        if (content.Name is not ("time" or "survive"))
        {
            return;
        }

        var rank = content.Child("rank");
        // The colour must be a class from RankColor, 0 to 2, as it indexes the colour tables and
        // names the background node.
        rank.Child("sun").Require<Widgets.IconImage>().Color = HudColors.Of(GameConfig.USED_COLOR.RANK_COLORS_SUN[colour]);
        var title = rank.Child("title");
        // Ranks above 5 get RANK_1; 5 and below get RANK_0, including the fallback rank 0.
        TUIManage.PUTStringOnText(title.Require<Label>(), rankingValue > 5 ? ScriptLocalization.RANK_1 : ScriptLocalization.RANK_0);
        title.SetActive(true);
        var medal = rank.Find("medal");
        var share = content.Find("share");
        var num = rank.Child("num");
        // Steps play one after another, except that the number zooms together with the sun. That
        // part takes 3.7 seconds (2 + 0.5 + 0.5 + 0.2 + 0.5); medal and share add 0.4 each where
        // the layout has them.
        var sequence = Tweening.Sequence().SetId("post").LinkTo(Node)
            .AppendInterval(2)
            // The card shows as its title falls in, never as an empty box before it.
            .AppendCallback(() => rank.Require<Button>().Style = BattleClosePanelLayout.RankCard)
            .Append(title.SlideY(220, 0.5f).SetEase(Ease.OutBounce))
            .Append(rank.Child("bg" + colour.ToString(CultureInfo.InvariantCulture)).SlideY(medal is null ? -20 : 30, 0.5f).SetEase(Ease.OutBounce))
            .AppendInterval(0.2f)
            .AppendCallback(() =>
            {
                // Activated only now, because at its starting scale of ten it would cover the
                // card.
                num.SetActive(true);
                var label = num.Require<Label>();
                label.Color = HudColors.Of(GameConfig.USED_COLOR.RANK_COLORS_TXT[colour]);
                label.Text = string.Format(CultureInfo.InvariantCulture, "No. {0}", rankingValue);
            })
            .Append(rank.Child("sun").ZoomTo(1, 0.5f).SetEase(Ease.OutBack))
            .Join(num.ZoomTo(1, 0.4f).SetEase(Ease.OutBack));
        if (medal is not null)
        {
            sequence.AppendCallback(() =>
            {
                medal.SetActive(true);
                // Read when this step plays, so a medal set after the screen opened still counts.
                // Zero shows as "+0", and -3 brings its own sign.
                medal.Require<Label>().Text = medalNum >= 0 ? "+" + medalNum.ToString(CultureInfo.InvariantCulture) : medalNum.ToString(CultureInfo.InvariantCulture);
            }).Append(medal.ZoomTo(1, 0.4f).SetEase(Ease.OutBack));
        }

        if (share is not null)
        {
            sequence.AppendCallback(() => share.SetActive(true)).Append(share.SlideX(100 - width / 2, 0.4f).SetEase(Ease.OutBack));
        }

        // Unlocks the card that ResetRank locked, once the last step has finished.
        sequence.OnComplete(() =>
        {
            rank.Child("continue").SetActive(true);
            rank.Require<Button>().Interactable = true;
        });
    }

    /// <summary>World units per layout unit of the interface (its nodes' world positions are layout units).</summary>
    private static float UnitScale() => 1;

    /// <summary>
    /// Leaves the rank card: survive returns to the menu, while time attack goes on to the podium,
    /// whose own continue step is BtnTop3Continue.
    /// </summary>
    public void BtnRankContinue()
    {
        if (content is null)
        {
            return;
        }

        content.Child("rank").SetActive(false);
        if (Mode == GameConfig.MODE_CODE_SURVIVE)
        {
            BtnBack2StartMM(true);
        }
        else if (Mode == GameConfig.MODE_CODE_TIME)
        {
            ShowPodium();
        }
    }

    /// <summary>
    /// Swaps the podium for the full list. The sort inside SetTimeAttackPlayers happens only here,
    /// after the podium has been shown.
    /// </summary>
    public void BtnTop3Continue()
    {
        content?.Child("champ").SetActive(false);
        content?.Child("result").SetActive(true);
        SetTimeAttackPlayers(pointers);
    }

    public void BtnBack2StartMM(bool resetGameMode)
    {
        // Cleared before the paths split, so it is reset whichever way the player leaves.
        GameConfig.battleclose = false;
        var mode = Mode;
        // The HUD condition applies to all three modes, since "or" joins the patterns before "&&"
        // is evaluated. The HUD then uploads the score and handles the return, and resetGameMode
        // is not used; without a HUD the plain return below runs.
        if (mode is GameConfig.MODE_CODE_TAG or GameConfig.MODE_CODE_SURVIVE or GameConfig.MODE_CODE_TIME && TUIManageHud.Panel is { } hud)
        {
            hud.UpLoadScoreAndBack2MM();
            return;
        }

        SceneModule.Back2StartMenu(resetGameMode);
        // Tests the mode read before the return, because resetting may change what Mode gives. No
        // interstitial follows a tutorial.
        if (mode != GameConfig.MODE_CODE_TUTORIAL)
        {
            HudServices.Interstitial(true, false);
        }
    }

    /// <summary>The share button: the QR code and a line while the share sheet is open.</summary>
    public void BtnShare(Node module)
    {
        var qr = module.Child("qr");
        qr.SetActive(true);
        qr.Require<Image>().Picture = HudServices.Qr();
        module.Child("msg").SetActive(true);
        // The callback hides the code and the line again when the share call reports back.
        HudServices.Share(this, () =>
        {
            qr.SetActive(false);
            module.Child("msg").SetActive(false);
        });
    }

    public void InitShare() => MyAnalytics.LogEvent("ShareTagRank");

    public void NotFinish() => TUIManage.m_instance?.ShowPopInfo(ScriptLocalization.NOT_FINISH, null, true, 0, "", null);

    /// <summary>
    /// Kept apart from ranking, which Init takes from the data environment and the card displays.
    /// </summary>
    public void SetRanking(int rank) => myRank = rank;

    // The battle's closes reach the HUD first, which works out the local player's result and opens this screen.
    public void ShowBattleClose(MorvPointer[] allBattlePointers) => TUIManageHud.Panel?.ShowBattleClose(allBattlePointers);

    /// <summary>
    /// Does nothing without a HUD panel, and the same holds for the other forwarding closes.
    /// </summary>
    public void ShowLOTClose(RoomPlayer[] rps, byte winside) => TUIManageHud.Panel?.ShowLOTClose(rps, winside);

    public void ShowTimeClose(MorvPointer[] allPointers) => TUIManageHud.Panel?.ShowTimeClose(allPointers);

    public void ShowSurviveClose(sbyte medal) => TUIManageHud.Panel?.ShowSurviveClose(medal);

    /// <summary>
    /// Keeps the given array itself, so the later sort also reorders it for the caller.
    /// </summary>
    public void StorePointers(MorvPointer[] rows) => pointers = rows;

    public void setMedal(sbyte medal) => medalNum = medal;

    protected override void OnDisable()
    {
        // Stopped first, so that no remaining step moves or shows parts of a layout that is being
        // put away.
        Tweening.Kill("post");
        foreach (var list in (Node?[])[left, right])
        {
            // Goes over a copy because destroying rows can change Children; a list that was never
            // filled is null and counts as empty.
            foreach (var child in list?.Children.ToArray() ?? [])
            {
                child.Destroy();
            }
        }

        if (content is not null)
        {
            // Parks the layout above the view again, at the same place from which Init starts the
            // next slide.
            content.LocalPosition = new Vector3(0, height, 0);
            content.SetActive(false);
        }
    }
}
