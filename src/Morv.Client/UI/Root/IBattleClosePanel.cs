using Morv.Client.Core.Records;

namespace Morv.Client.UI.Root;

/// <summary>The battle-end screen; the component of the panel "Close".</summary>
public interface IBattleClosePanel
{
    void ShowBattleClose(MorvPointer[] allBattlePointers);

    void ShowLOTClose(RoomPlayer[] rps, byte winside);

    void ShowTimeClose(MorvPointer[] allPointers);

    void ShowSurviveClose(sbyte medal);
}
