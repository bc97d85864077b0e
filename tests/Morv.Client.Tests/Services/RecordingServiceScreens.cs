/*
 * Plays the start menu for the services without drawing anything. Calls that change or show
 * something are added to one list as short texts, so a test can check their order, and page and
 * row calls also keep their arguments for closer comparison. Reading a slot leaves no trace, and
 * neither does a test that writes the slot array directly.
 */
using Morv.Client.Services;
using Morv.Client.Services.Rankings;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Services;

/// <summary>The start menu as the services see it: its pop-up slots, and every call in order.</summary>
public sealed class RecordingServiceScreens : IServiceScreens
{
    /// <summary>
    /// All slots start at 0, and a slot number outside 0 to 16 throws.
    /// </summary>
    public int[] Slots { get; } = new int[17];

    public List<string> Calls { get; } = [];

    /// <summary>The pages drawn: statistic, page, rows, mode, reset text, slide.</summary>
    public List<(string Stat, int Page, IReadOnlyList<LeaderboardEntry> Board, short Mode, string? Reset, bool Effect)> Pages { get; } = [];

    public List<(LeaderboardEntry Entry, Node Row)> Rows { get; } = [];

    public int GetPopupSlot(int slot) => Slots[slot];

    public void SetPopupSlot(int slot, int state)
    {
        Slots[slot] = state;
        Calls.Add($"slot {slot}={state}");
    }

    public void StartConnectGameServer() => Calls.Add("connect");

    public void StopRankTween() => Calls.Add("stop rankgo");

    public void RefreshLeaderboard(string stat, int page, IReadOnlyList<LeaderboardEntry> board, short modeCode, string? reset, bool showEffect)
    {
        Pages.Add((stat, page, board, modeCode, reset, showEffect));
        Calls.Add("page " + stat + " " + page);
    }

    public void InitEntryUI(LeaderboardEntry entry, Node row, bool greenlight, string stat)
    {
        // Just the entry and its row are kept; the other two arguments are dropped.
        Rows.Add((entry, row));
        Calls.Add("row " + entry.Position);
    }
}
