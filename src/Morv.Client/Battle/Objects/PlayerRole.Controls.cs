using SkiaSharp;

namespace Morv.Client.Battle.Objects;

/// <summary>The states of a tank that gate its controls, and what its auto-aim remembers.</summary>
public partial class PlayerRole
{
    /// <summary>Auto-aim direction before any target was found, degrees.</summary>
    public const short NoAutoFireDirection = 360;

    /// <summary>Alpha of the aim laser.</summary>
    private const byte LaserAlpha = 200;

    /// <summary>Stunned: no movement, no firing.</summary>
    public bool Stun;

    /// <summary>Taunted: no movement, no firing.</summary>
    public bool Taunt;

    /// <summary>Held in place (a jump runs): no movement.</summary>
    public bool hold;

    /// <summary>The vehicle being ridden, or none.</summary>
    public Monster? car;

    /// <summary>Direction to the current auto-aim target, degrees; <see cref="NoAutoFireDirection"/> until one was found.</summary>
    public short autofiredirection = NoAutoFireDirection;

    /// <summary>Distance to that target, world units, at most 8.</summary>
    public float autofireLen;

    /// <summary>The shown angle of the aim laser, degrees.</summary>
    public float autoaimangel;

    /// <summary>The current auto-aim target, or none.</summary>
    public LivingObject? tar;

    /// <summary>The owner of the last bullet that bounced off this tank; preferred as target once.</summary>
    public LivingObject? whoShotMe;

    /// <summary>The aim laser's colour: the camp's colour, lightened and a little see-through.</summary>
    public SKColor GetLaserColor()
    {
        var c = GetCampColor(camp);
        return new SKColor((byte)((c.Red + 255) / 2), (byte)((c.Green + 255) / 2), (byte)((c.Blue + 255) / 2), LaserAlpha);
    }


    /// <summary>Back from the pool: no states or target of the last life.</summary>
    public override void OnSpawned(Morv.Engine.Pooling.Pool pool)
    {
        base.OnSpawned(pool);
        Stun = false;
        Taunt = false;
        hold = false;
        car = null;
        vehicleID = 0;
        autofiredirection = NoAutoFireDirection;
        autofireLen = 0;
        autoaimangel = 0;
        tar = null;
        whoShotMe = null;
    }
}
