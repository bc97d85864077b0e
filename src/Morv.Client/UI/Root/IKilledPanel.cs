namespace Morv.Client.UI.Root;

/// <summary>The death screen as the interface root reaches it; the component of the panel "Killed".</summary>
public interface IKilledPanel
{
    /// <summary>Ends the gold-revive offer: 1 revived, 0 the message then the normal death screen.</summary>
    void CloseGoldRevive(byte revive, string msg);

    void SetCoin(int coins);

    /// <summary>Closes the death screen.</summary>
    void CloseKilledPanel();
}
