/*
 * Shows a ranking board page by page and plays the own row's climb. The buttons ask the store for
 * a page by board name and page number. OnRefreshLeaderboard draws the entries it is handed:
 * FindOwnRow locates the own row, OnInitEntryUI fills a row, and ScrollToOwnRow moves the view and
 * runs the climb. CurLeadBoard and curLeadPage keep what was drawn last, and the tab, paging and
 * look-at-me buttons start from them. The setting named by the board plus "up" holds the position
 * that climbs and drops are measured from.
 */
using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Services.Rankings;
using Morv.Client.UI.Root;
using Morv.Client.UI.Shop;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>The ranking window: one page of a board, the own row and its climb, the own row below the page, and display names.</summary>
public sealed partial class StartMenu
{
    /// <summary>Height of a ranking row, and the gap above the first.</summary>
    public const int RankRow = 70;
    public const int RankTop = 20;

    /// <summary>The jump assumed on the first ranking after an upload.</summary>
    public const int FirstJump = 50;

    /// <summary>The nation shown for an empty display name.</summary>
    public const string NoNameNation = "GB";

    /// <summary>The page shown.</summary>
    public int curLeadPage { get; private set; }

    /// <summary>Set once the display name was uploaded in this process.</summary>
    public static bool rankNameUploaded { get; set; }

    private Node Board => Node.Child("leaderboard");

    private Node RankContent => Board.Child("team/left/Viewport/Content");

    /// <summary>The display name of a nickname, nation and skin: nation, skin id (none for −1), "$", nickname.</summary>
    public static string GenRankName(string name, string nation, short skin) =>
        nation + (skin == -1 ? "" : skin.ToString(CultureInfo.InvariantCulture)) + GameConfig.LEADERBOARD_NAME_MARK + name;

    /// <summary>The display name's two-letter nation; "GB" for an empty or too short name.</summary>
    public static string GetRankNameNation(string? name) => name is { Length: >= 2 } ? name[..2] : NoNameNation;

    /// <summary>The display name's nickname: after the first "$", else from its third character; "-" when nothing is left.</summary>
    public static string GetRankNameName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "-";
        }

        var mark = name.IndexOf(GameConfig.LEADERBOARD_NAME_MARK, StringComparison.Ordinal);
        // "GB12$Ann" and "GBAnn" both give "Ann", and "GB$a$b" gives "a$b", since the first mark
        // ends the prefix. "GB" alone leaves nothing and becomes "-".
        var rest = mark >= 0 ? name[(mark + GameConfig.LEADERBOARD_NAME_MARK.Length)..] : name.Length > 2 ? name[2..] : "";
        return rest.Length > 0 ? rest : "-";
    }

    /// <summary>The display name's skin between the nation and the "$"; −1 when there is none or it does not read.</summary>
    public static short GetRankNameSkin(string? name)
    {
        var mark = name?.IndexOf(GameConfig.LEADERBOARD_NAME_MARK, StringComparison.Ordinal) ?? -1;
        // The mark must stand beyond index 2, so that at least one character lies between nation
        // and mark: "GB12$Ann" reads "12", "GB$Ann" gives −1. NumberStyles.None takes digits
        // without sign or spaces, and a number too big for a short also gives −1.
        return mark > 2 && short.TryParse(name.AsSpan(2, mark - 2), NumberStyles.None, CultureInfo.InvariantCulture, out var skin) ? skin : (short)-1;
    }

    static partial void OnUploadRankName(string name, string nation, short skinId) =>
        DataEnvironment.m_instance?.UploadLeaderboardName(name, nation, skinId);

    /// <summary>
    /// The congratulation's show button: the page of the last upload that holds the own position, with the climb.
    /// It does not look at the slot, which the dialog's close action has already set off when this runs.
    /// </summary>
    public void ShowRankCongratulation()
    {
        Mask(false);
        EventCtls[EVENT_UP_RANK] = EVENT_OFF;
        var stat = Store.uploadEntry?.StatisticName ?? GameConfig.MODE_NAME_FFA;
        var position = Store.GetMyEntry(stat)?.Position ?? 0;
        // Whole-number division turns a zero-based position into its page. A missing entry or a
        // position of −1 counts as 0 and opens the first page. The last argument asks for the
        // climb.
        Store.GetLeaderboardOf(stat, Math.Max(0, position) / GameConfig.LEADBOARD.MAXRESULT, GameConfig.GetGameMode(stat), true);
    }

    /// <summary>
    /// The EVENT_UP_RANK slot decides: when on, this acts like the congratulation's show button;
    /// when off with popLeaderboard set, the slot becomes needed and no page is requested;
    /// otherwise the first page of the free-for-all board is requested without a climb.
    /// </summary>
    partial void ShowRankings()
    {
        if (EventCtls[EVENT_UP_RANK] == EVENT_ON)
        {
            ShowRankCongratulation();
            return;
        }

        if (Store.popLeaderboard && EventCtls[EVENT_UP_RANK] == EVENT_OFF)
        {
            EventCtls[EVENT_UP_RANK] = EVENT_NEED;
            return;
        }

        Store.GetLeaderboardOf(GameConfig.MODE_NAME_FFA, 0, GameConfig.MODE_CODE_FFA, false);
    }

    partial void CloseRankings() => EventCtls[EVENT_UP_RANK] = EVENT_OFF;

    /// <summary>A mode tab (named by its mode code): page 0 of that mode's board.</summary>
    public void BtnSelectLeaderBoard(Node tab)
    {
        if (!short.TryParse(tab.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var mode))
        {
            ClientLog.Warning("a ranking tab is not named by a mode: " + tab.Path);
            return;
        }

        var stat = GameConfig.GetGameName(mode);
        // CurLeadBoard is set when a page is drawn, so a press on the tab of the board on show
        // asks for nothing.
        if (stat == CurLeadBoard)
        {
            return;
        }

        MyAnalytics.LogEvent("selectboard");
        // The tabs are coloured here because the request below passes 0 as its mode code, and
        // OnRefreshLeaderboard leaves the tabs alone for 0.
        ColourTabs(mode);
        Store.GetLeaderboardOf(stat, 0, 0, false);
    }

    public void BtnCloseLeaderBoard()
    {
        // The climb runs under the id RankGo, set in ScrollToOwnRow; killing it stops rows from
        // moving on in a closed window.
        Tweening.Kill(RankGo);
        Mask(false);
        Node.Find("leaderboard")?.SetActive(false);
        EventCtls[EVENT_UP_RANK] = EVENT_OFF;
    }

    /// <summary>The look-at-me button: the page of the own entry.</summary>
    public void BtnLookAtMe()
    {
        MyAnalytics.LogEvent("selectboard");
        // An entry with a negative position or a value of 0 is unranked and has no page to go to.
        // If the own page is already on show, no request is made.
        if (Store.GetMyEntry(CurLeadBoard) is { Position: >= 0 } mine && mine.Value != 0)
        {
            var page = mine.Position / GameConfig.LEADBOARD.MAXRESULT;
            if (page != curLeadPage)
            {
                Store.GetLeaderboardOf(CurLeadBoard, page, 0, false);
            }
        }
    }

    public void PreviousRankPage()
    {
        if (curLeadPage > 0)
        {
            MyAnalytics.LogEvent("prewpage");
            Store.GetLeaderboardOf(CurLeadBoard, curLeadPage - 1, 0, false);
        }
    }

    /// <summary>
    /// There is no upper limit here; OnRefreshLeaderboard hides the next button when the page on
    /// show is not full.
    /// </summary>
    public void NextRankPage()
    {
        MyAnalytics.LogEvent("nextpage");
        Store.GetLeaderboardOf(CurLeadBoard, curLeadPage + 1, 0, false);
    }

    /// <summary>
    /// Relies on tabs being named by their mode code: the tab whose name equals the code gets its
    /// mode's colour, the others the unselected one. The same code picks the title text, so mode 3
    /// reads "RANK3".
    /// </summary>
    private void ColourTabs(short mode)
    {
        var code = mode.ToString(CultureInfo.InvariantCulture);
        foreach (var tab in Board.Child("mode").Children)
        {
            tab.Require<Button>().Style = UiLook.ButtonOf(tab.Name == code ? ModeColour(code) : GameConfig.USED_COLOR.RANK_UN_SELECT.ToSk());
        }

        TUIManage.PUTStringOnText(Board.Child("team/titlebar/kill").Require<Label>(), ScriptLocalization.Get("RANK" + code));
    }

    /// <summary>
    /// Borrows the face colour of the mode's button in the start panel and makes it opaque; if the
    /// button or its style is missing, the theme's blue stands in.
    /// </summary>
    private SkiaSharp.SKColor ModeColour(string code) =>
        startGame.Find("mask/mode/" + code)?.GetComponent<Button>()?.Style?.Face.WithAlpha(255) ?? Art.Theme.Default.ButtonBlue;

    /// <summary>Draws one page of a board and the own row, sliding to it when it climbed.</summary>
    partial void OnRefreshLeaderboard(string stat, int page, IReadOnlyList<LeaderboardEntry> board, short modeCode, string? reset, bool showEffect)
    {
        if (!HasWindow("leaderboard"))
        {
            return;
        }

        curLeadPage = page;
        Mask(true);
        var window = Board;
        window.SetActive(true);
        var resetText = window.Child("title/reset");
        resetText.SetActive(reset is not null);
        resetText.Require<Label>().Text = reset ?? "";
        if (modeCode != 0)
        {
            ColourTabs(modeCode);
        }

        // A copy, because FindOwnRow replaces entries in this list and the caller's board must
        // stay as it was.
        var rows = board.ToList();
        var n = rows.Count;
        window.Child("team/pre").SetActive(page > 0);
        // A full page is taken as a sign that more may follow, so a last page that is exactly full
        // still offers the next button.
        window.Child("team/nex").SetActive(n >= GameConfig.LEADBOARD.MAXRESULT);
        var content = RankContent;
        var contentWidget = content.Require<Widget>();
        contentWidget.Size = contentWidget.Size with { Y = (n * RankRow) + 40 };
        // k is the own row's index on this page, and counts just when found is true; otherwise it
        // is 0.
        var (mine, k, found) = FindOwnRow(stat, page, rows);
        var a = 0;
        var animate = false;
        if (showEffect)
        {
            if (Settings.Store.HasKey(stat + "up"))
            {
                // Lower positions are better, so the climb is the stored position minus the
                // present one: 12 before and 7 now gives 5. A result below 1 means no climb, and
                // the page is drawn at rest.
                a = Settings.Store.GetInt(stat + "up") - (mine?.Position ?? 0);
                animate = a >= 1 && found;
            }
            else
            {
                a = FirstJump;
                animate = found;
            }
        }

        // The own entry is known but belongs on another page. If this page still lists the player,
        // that row is hidden below and the rows after it close the gap.
        var elsewhere = mine is not null && !found;
        Node? moving = null;
        var s = 0;
        for (var i = 0; i < n; i++)
        {
            var own = mine is not null && rows[i].PlayerId == mine.PlayerId;
            // Rows are kept between pages and reused by index; new ones are added when this page
            // needs more than there are.
            var row = i < content.Children.Count ? content.Children[i] : content.AddChild(RankingsLayout.Row(i.ToString(CultureInfo.InvariantCulture)));
            if ((animate || elsewhere) && own)
            {
                s = 1;
                moving = row;
                // The climb can't start below the last row of the page: with 20 rows and the own
                // row at index 15, a jump of 50 is cut to 4.
                a = Math.Min(a, n - 1 - i);
            }

            row.SetActive(true);
            // The name must equal the index, since the climb in ScrollToOwnRow finds the rows to
            // pass by name.
            row.Name = i.ToString(CultureInfo.InvariantCulture);
            row.LocalScale = Vector3.One;
            // While s is 1 a row is drawn one place higher, which leaves a gap where the climb
            // starts. With k = 2 and a = 3, rows 3 to 5 take places 2 to 4, place 5 stays free for
            // the own row, and row 6 keeps its own place.
            row.LocalPosition = new Vector3(0, ((i - s) * -RankRow) - RankTop, 0);
            row.Child("down").SetActive(i < n - 1);
            InitEntryUI(rows[i], row, own, stat);
            if (row == moving)
            {
                // This has to follow InitEntryUI, because filling a row in OnInitEntryUI turns it
                // on.
                row.SetActive(false);
            }

            if (a >= 1 && i == k + a)
            {
                // The reset comes after row k + a was placed, so that row is the last one shifted
                // up.
                s = 0;
            }

            if (i == n - 1 && animate && moving is not null)
            {
                row.Child("down").SetActive(true);
                moving.SetActive(true);
                moving.Child("down").SetActive(false);
                // The own row starts in the free place k + a; the climb brings it from there to
                // place k.
                moving.LocalPosition = new Vector3(0, ((k + a) * -RankRow) - RankTop, 0);
            }
        }

        // Rows beyond the page show nothing of an earlier page, an empty page included.
        for (var i = n; i < content.Children.Count; i++)
        {
            content.Children[i].SetActive(false);
        }

        if (found)
        {
            ScrollToOwnRow(content, k, a, n, animate ? moving : null);
        }
        else
        {
            content.LocalPosition = Vector3.Zero;
        }

        // From here on the paging, tab and look-at-me buttons refer to this board.
        CurLeadBoard = stat;
        var menu = window.Child("team/menu");
        var me = menu.Child("me");
        if (mine is { DisplayName.Length: > 0, Value: not 0 })
        {
            menu.SetActive(true);
            InitEntryUI(mine, me, true, stat);
        }
        else if (!found)
        {
            menu.SetActive(false);
            // Nothing usable is known about the own entry and it is not on this page, so the bar
            // stays hidden while the store is asked for it, with the row to fill.
            Store.GetLeaderboardOfMe(stat, me, modeCode);
        }

        me.SetActive(!found);
    }

    /// <summary>The own entry of a page, the index of the own row on it and whether it is there; rows are adjusted in place.</summary>
    private (LeaderboardEntry? Mine, int K, bool Found) FindOwnRow(string stat, int page, List<LeaderboardEntry> rows)
    {
        var n = rows.Count;
        var mine = Store.GetMyEntry(stat);
        if (mine is null)
        {
            var id = Store.Summoner.LeaderboardID;
            // With no own entry in the store, the player's ranking id is looked up on the page. An
            // empty id is not searched for, so it can't match a row with an empty id.
            var index = id.Length == 0 ? -1 : rows.FindIndex(r => r.PlayerId == id);
            if (index < 0)
            {
                return (null, 0, false);
            }

            Store.SetMyLeaderEntry(stat, rows[index]);
            Settings.Store.SetInt(stat + "down", rows[index].Position);
            Settings.Store.Save();
            return (rows[index], index, true);
        }

        // A position of −1 (no entry) lies on no page.
        if (mine.Position < 0 || mine.Position / GameConfig.LEADBOARD.MAXRESULT != page || n == 0)
        {
            return (mine, 0, false);
        }

        var ownIndex = rows.FindIndex(r => r.PlayerId == mine.PlayerId);
        if (ownIndex >= 0)
        {
            if (rows[ownIndex].Position == mine.Position)
            {
                // The page and the stored entry agree, so the rows need no change.
                return (mine, ownIndex, true);
            }

            var other = rows.FindIndex(r => r.Position == mine.Position);
            if (other < 0)
            {
                return (mine, ownIndex, true);
            }

            var own = rows[ownIndex];
            rows[ownIndex] = rows[other] with { Position = own.Position };
            rows[other] = own with { Position = mine.Position };
            (rows[ownIndex], rows[other]) = (rows[other], rows[ownIndex]);
            return (mine, rows.FindIndex(r => r.PlayerId == mine.PlayerId), true);
        }

        var k = rows.FindIndex(r => r.Position == mine.Position);
        if (k < 0)
        {
            // No row of the page holds the own position, as on a page that came back short, so the
            // own row counts as not found.
            return (mine, 0, false);
        }

        // The page does not list the player yet, though the stored position falls on it, so the
        // own entry takes the place of the row with that position.
        rows[k] = mine;
        for (var i = k + 1; k >= 1 && i < n; i++)
        {
            if (rows[i].Value > mine.Value)
            {
                // Keeps the values from rising again below the own row: with 500 in the own row, a
                // later row showing 520 is lowered to 500.
                rows[i] = rows[i] with { Value = mine.Value };
            }
        }

        return (mine, k, true);
    }

    /// <summary>
    /// Scrolls to the place p where the own row starts, then, if there is a climb, moves the view
    /// and the row up together. Without a climb, a is below 1 or moving is null, and the view just
    /// stays at p.
    /// </summary>
    private void ScrollToOwnRow(Node content, int k, int a, int n, Node? moving)
    {
        var p = k + a;
        var view = Board.Child("team/left").Require<Widget>().Size.Y;
        var contentHeight = content.Require<Widget>().Size.Y;
        // Keeps three rows above place p: p = 12 gives 12 × 70 − 210 = 630. The first four places
        // show the top of the list, the last three its end, and a list shorter than the view stays
        // at 0.
        var y = p <= 3 ? 0 : p > n - 4 ? Math.Max(0, (int)(contentHeight - view)) : (p * RankRow) - 210;
        content.LocalPosition = new Vector3(0, y, 0);
        if (a < 1 || moving is null)
        {
            return;
        }

        // Moves up by one row height per place climbed: from 630 with a = 5 to 280, which again
        // leaves three rows above place 7. A start in the last two places adds 140 or 70, because
        // there the view stopped at the list's end.
        var target = y - (a * RankRow) + (n - p <= 2 ? (3 - (n - p)) * RankRow : 0);
        if (target < 0 || k < 4)
        {
            target = 0;
        }

        var done = 0;
        // Two seconds plus one for every 15 places, so a climb of 30 takes four.
        var duration = (a / 15f) + 2;
        Tweening.Sequence()
            .Join(content.LocalMoveYTo(target, duration).SetEase(Ease.InOutQuart))
            .Join(Tweening.Float(0, a, duration, value =>
            {
                // One frame may cover several places, so the loop catches up: with done at 1 and a
                // value of 4.2 it makes three swaps. Each swap trades places with the next row
                // above, from row p down to row k + 1.
                while (done < a && value >= done + 1)
                {
                    var step = content.Find((p - done).ToString(CultureInfo.InvariantCulture));
                    if (step is not null && step != moving)
                    {
                        (moving.LocalPosition, step.LocalPosition) = (step.LocalPosition, moving.LocalPosition);
                    }

                    moving.Child("down").SetActive(true);
                    done++;
                }
            }).SetEase(Ease.InOutQuart))
            .SetId(RankGo)
            .LinkTo(content);
    }

    /// <summary>Fills one ranking row from an entry; every part is set, so a reused row keeps nothing of its last entry.</summary>
    partial void OnInitEntryUI(LeaderboardEntry entry, Node row, bool greenlight, string stat)
    {
        row.SetActive(true);
        var rank = row.Child("rank");
        var rankText = rank.Require<Label>();
        // A position of −1 or a value of 0 counts as unranked, and such a row shows dashes for
        // rank and score.
        var ranked = entry.Position != -1 && entry.Value != 0;
        for (var m = 0; m < 3; m++)
        {
            rank.Child(m.ToString(CultureInfo.InvariantCulture)).SetActive(ranked && entry.Position == m);
        }

        var score = row.Child("score");
        score.Child("medal").SetActive(ranked && stat == GameConfig.MODE_NAME_SURVIVE);
        if (ranked)
        {
            // Positions count from zero, so position 3 reads "4."; the first three show the
            // matching child node in place of a number.
            rankText.Text = entry.Position > 2 ? string.Format(CultureInfo.InvariantCulture, "{0}.", entry.Position + 1) : "";
            score.Require<Label>().Text = entry.Value.ToString("N0", CultureInfo.CurrentCulture);
        }
        else
        {
            rankText.Text = "-";
            score.Require<Label>().Text = "-";
        }

        var nation = GetNationCodeFromAB(GetRankNameNation(entry.DisplayName));
        row.Child("flag").Require<FlagImage>().Code = nationABMap.GetValueOrDefault(nation, FallbackNationAb);
        TUIManage.PUTStringOnText(row.Child("name").Require<Label>(), GetRankNameName(entry.DisplayName), true);
        var skin = GetRankNameSkin(entry.DisplayName);
        var picture = row.Child("skin");
        picture.SetActive(skin >= 0);
        picture.Require<SkinImage>().SkinId = skin;
        row.Child("greenlight").SetActive(greenlight);
        var change = row.Child("change");
        // A reused row may still show an earlier change, so the parts are switched off before the
        // early return for rows that are not the own one.
        foreach (var part in change.Children)
        {
            part.SetActive(false);
        }

        if (!greenlight)
        {
            return;
        }

        if (Settings.Store.HasKey(stat + "up"))
        {
            var up = Settings.Store.GetInt(stat + "up");
            // A smaller position is a better one: 12 stored and 7 now shows 5 up, 7 stored and 12
            // now shows 5 down, and an equal position shows nothing.
            if (entry.Position < up)
            {
                change.Child("up").SetActive(true);
                Show(change.Child("unum"), (up - entry.Position).ToString(CultureInfo.InvariantCulture));
            }
            else if (entry.Position > up)
            {
                change.Child("down").SetActive(true);
                Show(change.Child("dnum"), (entry.Position - up).ToString(CultureInfo.InvariantCulture));
            }
        }
        else if (entry.Value > 0)
        {
            change.Child("up").SetActive(true);
            // With no stored position there is nothing to measure from, so a scored entry shows
            // the assumed jump as "50+", the same number the climb starts with.
            Show(change.Child("unum"), FirstJump.ToString(CultureInfo.InvariantCulture) + "+");
        }

        static void Show(Node label, string text)
        {
            label.SetActive(true);
            label.Require<Label>().Text = text;
        }
    }
}
