namespace Morv.Client.Art.Tanks;

/// <summary>The names of a tank body's children that the battle looks up.</summary>
public static class TankChildren
{
    /// <summary>The turret with its barrels; turns to the tank's direction.</summary>
    public const string Weapon = "weapon";

    /// <summary>The auto turret carrying the auto guns; turns to the auto direction.</summary>
    public const string Auto = "auto";

    /// <summary>The coloured face (the hull), whose x scale drives the skin's scale.</summary>
    public const string Face = "face/face";

    /// <summary>The face's sprite: the hull picture, coloured with the camp colour and flashed when hit.</summary>
    public const string FaceSprite = "face/face/c";

    /// <summary>Where the HUD marker's name sits (× 100 in marker units).</summary>
    public const string Name = "name";

    /// <summary>Where the HUD marker's HP bar sits (× 100 in marker units).</summary>
    public const string Hp = "hp";

    /// <summary>The treads under the hull.</summary>
    public const string Treads = "treads";

    /// <summary>The hull.</summary>
    public const string Hull = "hull";

    /// <summary>The gun point of barrel i under the turret: "AP" + i.</summary>
    public static string GunPoint(int index) => index >= 0 && index < GunPoints.Length ? GunPoints[index] : $"AP{index}";

    // Named once: every bullet of every shot looks its muzzle up by this name.
    private static readonly string[] GunPoints = [.. Enumerable.Range(0, 16).Select(i => $"AP{i}")];

    /// <summary>The barrel i under the turret.</summary>
    public static string Barrel(int index) => $"barrel{index}";

    /// <summary>The auto gun i under the auto turret: its index in decimal.</summary>
    public static string AutoGun(int index) => index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
