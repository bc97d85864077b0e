namespace Morv.Client.Core.Records;

/// <summary>A player entering view, or one entry of the people-nearby list.</summary>
public sealed class PlayerMeta : LivingObjectMeta
{
    public string? LOLName { get; set; }

    /// <summary>Tank class index; -1 for none.</summary>
    public int MyCareer { get; set; } = -1;

    /// <summary>The player's 8-bit bullet counter.</summary>
    public sbyte BulletID { get; set; }

    public short NationCode { get; set; }

    /// <summary>0 visible, 1 ghost, 2 hidden, above 4 the id of the bush the player stands in.</summary>
    public sbyte Invisible { get; set; }

    public sbyte TransformType { get; set; }

    public sbyte EncloseEffect { get; set; }

    /// <summary>Skin id; -1 none.</summary>
    public short CurSkinId { get; set; } = -1;

    /// <summary>Speed in hundredths of a world unit.</summary>
    public short Speed { get; set; }

    public short AutoAim { get; set; }

    /// <summary>Nation abbreviation (people nearby).</summary>
    public string? nationab { get; set; }

    /// <summary>The player's team code (people nearby).</summary>
    public string? CurrentTeamCode { get; set; }

    /// <summary>The mode the player is in (people nearby).</summary>
    public short gamemode { get; set; }
}
