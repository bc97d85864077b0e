namespace Morv.Client.Battle.Objects;

/// <summary>A monster that can be ridden; it turns toward its drive.</summary>
public sealed class Vehicle : Monster
{
    public byte idv;
    public byte face;
    public string name = "";
    public string desc = "";
    public short price;
    public short hpv;
    public short speedv;
    public short star;

    public override byte GetClassType() => SKILLBALL;

    protected override void Start()
    {
        base.Start();
        weapon = Node;
    }

    public override void Character_Move()
    {
        if (!isAZero())
        {
            SmoothRotateTo((short)GetAngelFromVector2(a), 3);
        }

        base.Character_Move();
    }

    /// <summary>The angle of a vector from +x in whole degrees, truncated, 0 to 359.</summary>
    public static int GetAngelFromVector2(Vector2 vector)
    {
        var degrees = MathF.Atan2(vector.Y, vector.X) * 180 / MathF.PI;
        return (int)(degrees < 0 ? degrees + 360 : degrees) % 360;
    }
}
