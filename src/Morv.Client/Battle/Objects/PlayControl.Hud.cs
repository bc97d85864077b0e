using Morv.Client.Core;
using Morv.Client.UI.Hud;

namespace Morv.Client.Battle.Objects;

/// <summary>The local tank as the HUD's buttons reach it: the auto mode, the slots' casts, the spin and the fire button.</summary>
public partial class PlayControl : IHudControls
{
    public int AutoSetting
    {
        get => m_autoSetting;
        set => m_autoSetting = value;
    }

    public long LiveTime => liveTime;

    /// <summary>The HUD's separate fire button holds or lets go of firing.</summary>
    public void SetFiring(bool firing) => m_isFiring = firing;

    public bool HasTurret(int id) => m_turrets.Contains((short)id) && id is >= short.MinValue and <= short.MaxValue;

    /// <summary>Forgets one of the own side's turrets; with none known the call is an error.</summary>
    public void RemoveTurret(short id)
    {
        if (m_turrets.Count == 0)
        {
            ClientLog.Error("should not be empty");
            return;
        }

        m_turrets.Remove(id);
    }

    /// <summary>Makes this tank the one the HUD's controls act on.</summary>
    public void AttachToHud() => HudServices.Controls = this;

    protected override void OnDestroy()
    {
        if (HudServices.Controls == this)
        {
            HudServices.Controls = null;
        }

        base.OnDestroy();
    }
}
