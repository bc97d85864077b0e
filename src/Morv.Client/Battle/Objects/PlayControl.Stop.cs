using Morv.Client.Core;
using Morv.Client.Net;

namespace Morv.Client.Battle.Objects;

/// <summary>
/// The stop of the local tank. A stop that the game client cannot send now (an answer is awaited, or the connection
/// is down) waits and goes out at the first fixed step at which it can, unless the stick is pushed again first;
/// otherwise the tank would roll on after the player let go.
/// </summary>
public partial class PlayControl
{
    /// <summary>A stop waits to be sent.</summary>
    public bool StopPending { get; private set; }

    /// <summary>Sends the stop now, or as soon as the game client may send.</summary>
    public void SendStop()
    {
        StopPending = !TrySendStop();
    }

    /// <summary>The stick was pushed again: a waiting stop is no longer wanted.</summary>
    public void CancelPendingStop() => StopPending = false;

    /// <summary>Each fixed step: a waiting stop goes out when it can; a dead tank or an ended battle drops it.</summary>
    public override void Character_Move()
    {
        if (StopPending)
        {
            if (dead || (DataEnvironment.m_instance?.Gamestate ?? 0) != 1)
            {
                StopPending = false;
            }
            else if (TrySendStop())
            {
                StopPending = false;
            }
        }

        base.Character_Move();
    }

    private static bool TrySendStop()
    {
        if (GlobalManage.m_globaManage?.GameClient is not { } client || client.NeedWaitWindow() || !client.IsConnected())
        {
            return false;
        }

        return client.Send(GameMessageFactory.Construct_STOP_MOVETRACE_REQ(), false);
    }
}
