namespace Morv.LocalHost.Arena;

/// <summary>A tank in a battle, a player's or a bot's: its class, level, abilities, slots and score.</summary>
internal sealed class Tank
{
    public Tank(short id, string name, Body body) { Id = id; Name = name; Body = body; }

    public short Id { get; }
    public string Name { get; set; }
    public Body Body { get; }
    public Session? Player { get; set; }
    public Bot? Bot { get; set; }
    public bool IsHuman => Player is not null;

    /// <summary>The owning account (humans), or 0.</summary>
    public int AccountId { get; set; }
    public short Nation { get; set; }
    public short Skin { get; set; } = -1;
    public sbyte Camp { get; set; }
    public string TeamCode { get; set; } = "";

    public TankClass Class { get; set; } = ClassTable.Get(0);
    public int Level { get; set; } = 1;
    public int StartLevel { get; set; } = 1;
    public int Exp { get; set; }
    public int Score { get; set; }
    public int Kills { get; set; }
    public int Deaths { get; set; }
    public byte[] Abilities { get; } = new byte[Levels.AbilityCount];
    public int UnspentPoints { get; set; }
    public bool DoubleExp { get; set; }

    public int Hp { get; set; }
    public int MaxHp { get; set; }
    public float HpFraction;
    public bool Dead { get; set; }
    public long DiedAt { get; set; }

    /// <summary>When the tank last came into the battle, milliseconds.</summary>
    public long SpawnedAt { get; set; }
    public bool Eliminated { get; set; }

    /// <summary>Weapon direction and the direction of the current move, whole degrees; none when not steering.</summary>
    public short Direction { get; set; }
    public short? MoveDirection { get; set; }
    public short AutoAim { get; set; }
    public sbyte Invisible { get; set; }

    /// <summary>The grass patch the tank stands in, 0 for none.</summary>
    public sbyte Grass { get; set; }
    public long InvisibleUntil { get; set; }
    public long ShieldUntil { get; set; }

    /// <summary>The surrounding-effect bits last told to watchers.</summary>
    public sbyte Enclose { get; set; }
    public long BoostUntil { get; set; }
    public long SlowUntil { get; set; }
    public byte BulletCounter { get; set; }
    public long LastShot { get; set; }
    public long[] AutoGunShots { get; set; } = [];
    public long LastHurt { get; set; }
    public Tank? LastAttacker { get; set; }

    /// <summary>Shown to others and stepped; a player's tank becomes active when it enters the game.</summary>
    public bool Active { get; set; }

    /// <summary>The vehicle the tank rides, if any.</summary>
    public Thing? Vehicle { get; set; }

    public List<sbyte> Slots { get; } = [];
    public int SlotCount { get; set; } = 2;
    public long[] SlotCooldowns { get; } = new long[SkillTable.IconSpare + 1];

    public float Speed => Levels.MoveSpeedOf(Level, Abilities[Levels.MoveSpeed], Class.Speed) * (BoostUntil > 0 ? 1.6f : 1f) * (SlowUntil > 0 ? 0.5f : 1f);
    public float BulletSpeed => Levels.BulletSpeedOf(Abilities[Levels.BulletSpeed], Class.BulletSpeed);
    public float FireRate => Levels.FireRateOf(Abilities[Levels.ReloadRate], Class.Reload);

    /// <summary>Collision radius, world units: tanks grow with their level as the client draws them.</summary>
    public float Radius => 0.45f * (1 + 1.5f * Math.Clamp((Level - 1) / 44f, 0, 1));

    public void Recalculate()
    {
        var fraction = MaxHp > 0 ? Hp / (float)MaxHp : 1;
        MaxHp = Levels.MaxHp(Level, Abilities[Levels.MaxHealth], Class.Health);
        Hp = Math.Clamp((int)MathF.Round(MaxHp * fraction), Dead ? 0 : 1, MaxHp);
    }
}
