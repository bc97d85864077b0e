using System.Globalization;
using Morv.Client.Core;

namespace Morv.Client.Battle.Objects;

/// <summary>The auto guns on a tank's body, known to the summoned-monster registry so that their shots find them.</summary>
public partial class PlayerRole
{
    // The guns this tank registered, so that exactly they leave the registry again.
    private readonly List<AutoGun> m_autoGuns = [];

    /// <summary>The registry id of a tank's gun: the tank's id shifted by 8 and the gun's index, in 16 bits.</summary>
    public static short AutoGunId(short owner, int index) => unchecked((short)(owner * 256 + index));

    /// <summary>
    /// Registers the guns under the body's "auto" child ("auto/0", "auto/1", …) with this tank as their master;
    /// nothing while dead or while they are registered already.
    /// </summary>
    public void RegisterAutoGuns()
    {
        if (m_autoGuns.Count > 0 || dead || auto is not { IsDestroyed: false } mount
            || DataEnvironment.m_instance?.SummondMonsterManager is not { } registry)
        {
            return;
        }

        for (var i = 0; mount.Find(i.ToString(CultureInfo.InvariantCulture)) is { } node; i++)
        {
            var gun = node.GetComponent<AutoGun>() ?? node.AddComponent<AutoGun>();
            gun.m_action ??= node.GetComponent<CharacterAnimation>() ?? node.AddComponent<CharacterAnimation>();
            gun.Master = this;
            gun.camp = camp;
            gun.id = AutoGunId(id, i);
            gun.defaultDegree = (short)(((int)MathF.Round(node.LocalEulerAngles.Z) % 360 + 360) % 360);
            gun.oldangle = node.EulerAngles.Z;
            if (registry.IndexOf(gun.id) < 0)
            {
                registry.Add(gun);
            }

            m_autoGuns.Add(gun);
        }
    }

    /// <summary>The tank's guns leave the summoned-monster registry.</summary>
    public void CleanAutoGun()
    {
        if (m_autoGuns.Count == 0)
        {
            return;
        }

        var registry = DataEnvironment.m_instance?.SummondMonsterManager;
        foreach (var gun in m_autoGuns)
        {
            var list = registry?.GetList();
            var index = list?.IndexOf(gun) ?? -1;
            if (index >= 0)
            {
                registry!.RemoveObject(index);
            }
        }

        m_autoGuns.Clear();
    }
}
