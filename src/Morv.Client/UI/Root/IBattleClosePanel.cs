namespace Morv.Client.UI.Root;

/// <summary>The battle-end screen; the component of the panel "Close".</summary>
public interface IBattleClosePanel
{
    /// <summary>The screen's set-up when a battle closes.</summary>
    void Init();
}
