using Morv.Client.Services;
using Morv.Client.Services.Rankings;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.UI.Menu;

/// <summary>The menu as advertising, rankings and sharing reach it: its pop-up slots, the connection and the ranking rows.</summary>
public sealed partial class StartMenu : IServiceScreens
{
    /// <summary>The tween id of the slide to the own ranking row.</summary>
    public const string RankGo = "rankgo";

    public int GetPopupSlot(int slot) => EventCtls[slot];

    public void SetPopupSlot(int slot, int state) => EventCtls[slot] = state;

    public void StopRankTween() => Tweening.Kill(RankGo);

    public void RefreshLeaderboard(string stat, int page, IReadOnlyList<LeaderboardEntry> board, short modeCode, string? reset, bool showEffect) =>
        OnRefreshLeaderboard(stat, page, board, modeCode, reset, showEffect);

    public void InitEntryUI(LeaderboardEntry entry, Node row, bool greenlight, string stat) => OnInitEntryUI(entry, row, greenlight, stat);

    /// <summary>Draws a leaderboard page; provided with the rankings view.</summary>
    partial void OnRefreshLeaderboard(string stat, int page, IReadOnlyList<LeaderboardEntry> board, short modeCode, string? reset, bool showEffect);

    /// <summary>Fills a ranking row; provided with the rankings view.</summary>
    partial void OnInitEntryUI(LeaderboardEntry entry, Node row, bool greenlight, string stat);
}
