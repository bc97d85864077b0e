using Morv.Client.Services.Rankings;
using Morv.Engine.Scenes;

namespace Morv.Client.Services;

/// <summary>What advertising, rankings and sharing ask of the start menu: its pop-up slots, the connection and the ranking rows.</summary>
public interface IServiceScreens
{
    /// <summary>The state of one of the start menu's pop-up slots (0 off, 1 on, 2 need; slot 15 may hold a mode code).</summary>
    int GetPopupSlot(int slot);

    void SetPopupSlot(int slot, int state);

    /// <summary>Starts the connection to a game server, as the start option does.</summary>
    void StartConnectGameServer();

    /// <summary>Stops the slide to the own row (the tween "rankgo").</summary>
    void StopRankTween();

    /// <summary>Draws one leaderboard page with its reset text (none when the service gave no reset time).</summary>
    void RefreshLeaderboard(string stat, int page, IReadOnlyList<LeaderboardEntry> board, short modeCode, string? reset, bool showEffect);

    /// <summary>Fills one ranking row from an entry, highlighted when <paramref name="greenlight"/>.</summary>
    void InitEntryUI(LeaderboardEntry entry, Node row, bool greenlight, string stat);
}
