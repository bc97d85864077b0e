using Morv.Client.Core;

namespace Morv.Client.Battle.Objects;

/// <summary>A tank on the battlefield, and the base of the user profile that carries the same battle stats.</summary>
public partial class PlayerRole : LivingObject
{
    /// <summary>Visibility values run up to this; a larger value is a bush id.</summary>
    public const sbyte MaxVisibility = 4;

    /// <summary>The selected skin; -1 for none.</summary>
    public short CurSkinId = -1;

    /// <summary>Index of the tank class in the career table; -1 for none.</summary>
    public int myCareer = -1;

    /// <summary>Kills in the current battle.</summary>
    public short killing;

    public short NationCode;
    public int exp;
    public int nextLevelExp;

    /// <summary>Shots per second.</summary>
    public float attackFps;

    public short energy;
    public short totalEnergy;
    public short hpRecoverBase;
    public short mpRecoverBase;
    public short defence;
    public short resistance;
    public short criticalHit;
    public short firm;

    /// <summary>Upgrade level per skill.</summary>
    public byte[] skillLevels = [];

    /// <summary>Set when the player revived for gold.</summary>
    public bool goldRevive;

    /// <summary>Visibility as the bush table reads it: 0 visible, 1 ghost, 2 hidden.</summary>
    public sbyte invisible => Invisible;

    /// <summary>The bush the player stands in; a value above 4, or 0 outside every bush.</summary>
    public sbyte grassId => grassid;

    /// <summary>Object class code of a player.</summary>
    public override byte GetClassType() => PLAYER;

    /// <summary>Turns the weapon to a direction in whole degrees.</summary>
    public virtual void setDirection(short direction) => Direction = direction;

    /// <summary>
    /// Sets the visibility (0 visible, 1 ghost, 2 hidden); a value above 4 is a bush id: the player leaves an earlier
    /// bush and joins this one, and a 0 while in a bush takes the player out of it.
    /// </summary>
    public override void SetInvisible(sbyte visible, float until, bool rightnow)
    {
        var store = DataEnvironment.m_instance;
        if (visible > MaxVisibility)
        {
            if (grassid > MaxVisibility && grassid != visible)
            {
                store?.PlayerLeaveGrass(grassid, this);
            }

            grassid = visible;
            store?.PlayerGoIntoGrass(visible, this);
            return;
        }

        if (visible == GameConfig.VISIBLE_YES && grassid > MaxVisibility)
        {
            var bush = grassid;
            grassid = 0;
            store?.PlayerLeaveGrass(bush, this);
        }

        base.SetInvisible(visible, until, rightnow);
    }

    /// <summary>Takes the player out of its bush, if it stands in one.</summary>
    public override void LeaveGrass()
    {
        if (grassid > MaxVisibility)
        {
            var bush = grassid;
            grassid = 0;
            DataEnvironment.m_instance?.PlayerLeaveGrass(bush, this);
        }
    }
}
