namespace Morv.Client.Core.Records;

/// <summary>A tank class: its model key, auto guns, the classes it upgrades into and the level each needs.</summary>
public sealed class Career
{
    public const byte FREE = 0;
    public const byte SALE = 1;
    public const byte COMMING = 10;

    // The ability of the class's summoner skill is entry 4 of the two text arrays.
    private const int TextSlots = 5;

    public string Name { get; set; } = "";

    /// <summary>Skill id of the class's basic attack.</summary>
    public int CommonAttackSkillId { get; set; }

    public string Description { get; set; } = "";

    /// <summary>The class's skill slots; nothing fills them.</summary>
    public SkillInfo?[] Skillinfos { get; set; } = [];

    public int[] BaseMps { get; set; } = [];

    /// <summary>The class key: the tank model's child name and the prefix of its animations.</summary>
    public string Key { get; set; } = "";

    public string Title { get; set; } = "";

    public string Position { get; set; } = "";

    /// <summary>One entry per auto gun mounted on the tank.</summary>
    public short[] AutoGun { get; set; } = [];

    /// <summary>Indexes into the career table of the classes this class upgrades into, in offer order.</summary>
    public byte[] Upgrade { get; set; } = [];

    public bool IsAvailable { get; set; }

    public short GoldPrice { get; set; }

    public short JadePrice { get; set; }

    public string[] skillNames { get; set; } = new string[TextSlots];

    public string[] skillDescs { get; set; } = new string[TextSlots];

    public bool IsMeleeHero { get; set; }

    public byte MPColor { get; set; }

    /// <summary>Sale state: FREE, SALE or COMMING.</summary>
    public byte Status { get; set; }

    /// <summary>Above 0 the class fires as usual; 0 only while the fire stick is held and the tank is invisible.</summary>
    public sbyte Number { get; set; }

    /// <summary>Tank level from which this class may be taken as an upgrade.</summary>
    public byte UpLevel { get; set; }

    public byte SkillNum { get; set; }
}
