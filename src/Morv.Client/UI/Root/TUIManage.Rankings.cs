namespace Morv.Client.UI.Root;

/// <summary>The sign-in answer's part of the hosted rankings: the player's sign-in there with the player id.</summary>
public sealed partial class TUIManage
{
    partial void LeaderboardSignIn(string customId)
    {
        if (Core.DataEnvironment.m_instance is { } store)
        {
            store.LeaderboardLogin(customId);
        }
        else
        {
            Core.ClientLog.Warning("the rankings' sign-in has no state store");
        }
    }
}
