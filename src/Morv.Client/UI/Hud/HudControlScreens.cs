using Morv.Client.Battle.Controls;
using Morv.Client.Core.Records;
using Morv.Client.UI.Root;

namespace Morv.Client.UI.Hud;

/// <summary>The in-battle HUD as the local tank's controls see it: each call goes to the panel when it is there.</summary>
public sealed class HudControlScreens : IControlScreens
{
    private static TInGamePanel? Panel => TUIManage.m_instance?.GetTInGamePanel() as TInGamePanel;

    /// <summary>Makes the HUD the one the controls talk to.</summary>
    public static void Install() => ControlScreens.Current = new HudControlScreens();

    public bool AddSlotPanelIsOn => Panel?.AddSlotPanelIsOn() ?? false;

    public void DisplayRadarInFireControl(bool show) => Panel?.DisplayRadarInFireControl(show);

    public void UpdateSlot(object? slots) => Panel?.UpdateSlot(slots as IReadOnlyList<sbyte>);

    public void ShowSlot() => Panel?.ShowSlot();

    public void Setlevel(byte level, int? face) => Panel?.Setlevel(level, FaceOf(face));

    public int GetSlotIcon(int slot) => Panel?.GetSlotIcon(slot) ?? -1;

    public void AutoFire(bool off) => Panel?.AutoFire(off);

    public void ShowAddSlotPanel() => Panel?.ShowAddSlotPanel();

    public bool HudShown => Panel is { } panel && panel.Node.ActiveInHierarchy;

    public void ShowSkillUpgrade(byte points, bool gained) => TUIManage.m_instance?.ShowSkillUpgrade(points, gained);

    public void SetHudInfo(int index, int value)
    {
        if (Panel is not null)
        {
            TUIManage.m_instance?.SetHudInfo(index, value);
        }
    }

    public void SetKillNum(int kills)
    {
        if (Panel is not null)
        {
            TUIManage.m_instance?.SetKillNum(kills);
        }
    }

    public void AddSlot(int slots) => Panel?.AddSlot(slots);

    public void DelTurrets(IReadOnlyList<short> ids) => Panel?.DelTurrets(ids);

    public void BaseAttacked(int baseId) => Panel?.BaseAttacked(baseId);

    public void ShowInGameMsg(string text) => Panel?.ShowInGameMsg(text);

    public void ShowUpTank(byte level, int career) => Panel?.ShowUpTank(level, FaceOf(career));

    /// <summary>The class of an id from the class table; none for an id the table does not hold.</summary>
    private static Career? FaceOf(int? face)
    {
        var careers = CareerManage.instance.Careers;
        return face is { } id && id >= 0 && id < careers.Length ? careers[id] : null;
    }
}
