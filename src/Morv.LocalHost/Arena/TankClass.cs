namespace Morv.LocalHost.Arena;

/// <summary>
/// One tank class of the class table: what the career list tells clients (key, name, auto guns, upgrades,
/// fire rule, upgrade level) and what the battle does with it (barrels, damage, reload, speed).
/// </summary>
internal sealed record TankClass(
    int Index,
    string Key,
    string Name,
    int Tier,
    int AutoGuns,
    byte[] Upgrades,
    byte UpLevel,
    short[] Barrels,
    float Damage = 1f,
    float Reload = 1f,
    float BulletSpeed = 1f,
    float BulletSize = 1f,
    float Health = 1f,
    float Speed = 1f)
{
    /// <summary>Fire rule the client reads: above 0 the class fires as usual.</summary>
    public sbyte Number => 1;
}
