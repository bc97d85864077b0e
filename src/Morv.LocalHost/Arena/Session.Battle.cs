/*
 * Moves a session from applying for a battle to playing in it. Apply checks the request and picks
 * a battle, JoinBattle takes the place and sends its location, and EnterGame then starts play
 * once. Cancel gives the place up only before that entry.
 */
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>Applying for a battle and entering it.</summary>
internal sealed partial class Session
{
    public const short ModeFreeForAll = 10, ModeTag = 14, ModeRoom = 20, ModeSurvive = 30, ModeTimeAttack = 40;

    private void Apply(BodyReader r, int sequence)
    {
        var mode = r.ReadInt16();
        var second = r.ReadInt16();
        var code = r.ReadString();
        var skin = r.ReadInt16();
        if (!QuickStarted || Battle is not null)
        {
            Refuse(sequence);
            return;
        }
        // A skin the account does not own becomes -1 instead of failing the request.
        Skin = Account!.Skins.Contains(skin) ? skin : (short)-1;
        if (mode == ModeRoom)
        {
            ApplyRoom(second, code, sequence);
            return;
        }
        if (mode is not (ModeFreeForAll or ModeTag or ModeSurvive or ModeTimeAttack))
        {
            Refuse(sequence);
            return;
        }
        if (Room is not null) LeaveRoom(NoSequence);
        // A battle found by the team code wins over an open one of the mode; a new one is made
        // only when both searches give nothing.
        var battle = Arena.FindBattleOfTeam(code) ?? Arena.FindOpenBattle(mode) ?? Arena.NewBattle(mode, null);
        JoinBattle(battle, code, sequence);
    }

    /// <summary>Takes a place in a battle: the application's answer, then the battle's location.</summary>
    public void JoinBattle(Battle battle, string teamCode, int sequence)
    {
        // Fetches the stored account again before joining, keeping the current one if the store
        // has none.
        Account = Arena.Store.Find(Account!.Id) ?? Account;
        var tank = battle.Join(this, teamCode);
        Battle = battle;
        Tank = tank;
        // Swaps the part after "@" for the mode: "Q7WER@12" in mode 10 is sent as "Q7WER@10".
        var stamp = tank.TeamCode.Split('@')[0] + "@" + battle.Mode.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Send(MessageType.BATTLEFIELD_APPLY_RES, sequence, new BodyWriter().WriteString(stamp));
        var location = new BodyWriter(256);
        battle.WriteLocation(tank, location);
        Send(MessageType.NEXT_LOCATION_REQ, NoSequence, location);
    }

    private void Cancel(int sequence)
    {
        // A player already in the battle stays there, yet the cancel answer is sent either way.
        if (Battle is { } battle && !battle.HasEntered(this)) LeaveBattle();
        Send(MessageType.BATTLEFIELD_CANCEL_RES, sequence, []);
    }

    private void EnterGame(int sequence)
    {
        if (Battle is not { } battle || Tank is null || battle.HasEntered(this))
        {
            Refuse(sequence);
            return;
        }
        // The answer is queued before Enter, so it precedes anything Enter sends to this session.
        Send(MessageType.ENTER_GAME_RES, sequence, new BodyWriter().WriteInt64(battle.OpenTime).WriteString(battle.GameId));
        battle.Enter(this);
    }
}
