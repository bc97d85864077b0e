namespace Morv.Client.Net;

/// <summary>
/// The battle scene controller as the decoders' queued actions see it: one member per operation they call,
/// declared in the partial file of each message group.
/// </summary>
public partial interface IBattleConsumer
{
    /// <summary>0 while a live battle or the menu runs, 1 while a downloaded replay is shown.</summary>
    int BattleOrReplay { get; }

    /// <summary>Leaves the replay and returns to the menu.</summary>
    void ExitReplay();
}
