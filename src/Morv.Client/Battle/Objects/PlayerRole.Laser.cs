using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>
/// A remote player's auto-aim laser: while the server reports its auto-aim on, the laser points at the target the
/// server names, or else at the enemy that player would choose itself.
/// </summary>
public partial class PlayerRole
{
    /// <summary>Name of the laser's child.</summary>
    public const string LaserChild = "aim";

    /// <summary><see cref="LivingObject.AutoAimStatus"/> of a player whose auto-aim is on without a named target.</summary>
    public const short AutoAimUnnamed = 1;

    /// <summary>Reach of a remote player's own target choice, world units.</summary>
    private const int RemoteAimReach = 10;

    /// <summary>Share of the laser's gap closed per frame and unit of turn speed.</summary>
    private const float LaserTurnShare = 0.036f;

    private Node? m_laser;

    /// <summary>The laser's child, looked up again only when the one found last is no longer this node's: every tank asks each frame.</summary>
    private Node? Laser
    {
        get
        {
            if (!HasNode)
            {
                return null;
            }

            if (m_laser is not { IsDestroyed: false } laser || laser.Parent != Node || laser.Name != LaserChild)
            {
                m_laser = Node.Find(LaserChild);
            }

            return m_laser;
        }
    }

    /// <summary>The turret eases to its direction; the laser follows the server's auto-aim of the player.</summary>
    public override void SmoothRotateTo(short direction, int rotateSpeed)
    {
        TurnWeapon(direction, rotateSpeed);
        if (dead || AutoAimStatus == 0)
        {
            CloseAutoAimLaser();
            return;
        }

        SwitchAutoFireTarget(1, false, false);
        StartAutoAimLaser();
        var gap = ((autofiredirection - autoaimangel) % 360 + 540) % 360 - 180;
        autoaimangel += gap * Math.Clamp(rotateSpeed * LaserTurnShare, 0, 1);
        if (Laser is { } aim)
        {
            aim.LocalEulerAngles = new Vector3(0, 0, autoaimangel);
        }
    }

    /// <summary>
    /// Aims a remote player's laser: at the object the server names by id, else at the kept or the nearest enemy
    /// in its sight, a player before anything else. Always answers none: only the local tank shoots at a target.
    /// </summary>
    public virtual LivingObject? SwitchAutoFireTarget(float flyspeed, bool player, bool notify)
    {
        if (AutoAimStatus == 0 || DataEnvironment.m_instance is not { } store)
        {
            return null;
        }

        var found = store.PlayerManager.GetLivingById(AutoAimStatus) ?? store.MonsterManager.GetLivingById(AutoAimStatus);
        if (found is not null)
        {
            tar = found;
        }

        if (AutoAimStatus == AutoAimUnnamed || found is null)
        {
            var fromPlayers = false;
            if (!KeepsRemoteTarget(tar, player))
            {
                tar = store.PlayerManager.GetAnEnemy(this, false);
                fromPlayers = tar is not null;
                tar ??= store.MonsterManager.GetAnEnemy(this, false);
            }

            if (tar is null)
            {
                return null;
            }

            if (tar.GetClassType() != PLAYER && tar != found && !fromPlayers && store.PlayerManager.GetAnEnemy(this, false) is { } enemy)
            {
                tar = enemy;
            }
        }

        if (tar is not { HasSceneObject: true } target || !HasNode)
        {
            return null;
        }

        var d = new Vector2(target.Node.Position.X - Node.Position.X, target.Node.Position.Y - Node.Position.Y);
        autofiredirection = (short)Math.Truncate(PlayControl.GetAngelFromVector2(d));
        autofireLen = Math.Min(d.Length(), 8);
        return null;
    }

    /// <summary>Whether a remote player keeps its target: alive, seen by it and in its sight within reach.</summary>
    private bool KeepsRemoteTarget(LivingObject? target, bool player)
    {
        if (target is not { HasSceneObject: true } || target.dead || (player && target.GetClassType() != PLAYER)
            || target.Invisible == GameConfig.VISIBLE_NO)
        {
            return false;
        }

        // The local tank half hidden is seen only from inside its grass, or while it flashes.
        if (target.Invisible == GameConfig.VISIBLE_HALF && target == DataEnvironment.m_instance?.ControlPlayer
            && !((target.grassid != 0 && (target.grassid < 6 || target.grassid == grassid)) || target.VisibleUntil != 0))
        {
            return false;
        }

        var from = new Vector2(Node.Position.X, Node.Position.Y);
        var to = new Vector2(target.Node.Position.X, target.Node.Position.Y);
        return DataEnvironment.m_instance?.map?.AcanSeeB(from, to, MovingObject.FLY_OBJ, RemoteAimReach) ?? true;
    }

    /// <summary>Shows the aim laser in the camp's laser colour.</summary>
    public void StartAutoAimLaser()
    {
        if (Laser is not { } aim || aim.ActiveSelf)
        {
            return;
        }

        aim.SetActive(true);
        var colour = GetLaserColor();
        foreach (var r in aim.GetComponentsInChildren<Renderer>(true))
        {
            r.Tint = colour;
        }
    }

    /// <summary>Switches the auto-aim laser off.</summary>
    public virtual void CloseAutoAimLaser()
    {
        if (Laser is { ActiveSelf: true } aim)
        {
            aim.SetActive(false);
        }
    }
}
