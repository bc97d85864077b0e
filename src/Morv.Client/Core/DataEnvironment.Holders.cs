using Morv.Client.Core.Records;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The store's holders of battle records and scene parents, and of the menu's records.</summary>
public sealed partial class DataEnvironment
{
    private ActiveSkillManager? m_ActiveSkillManager;
    private BattleFieldManage? m_BattleFieldManage;
    private Location? m_Location;

    /// <summary>Skill definitions of the current account and battle.</summary>
    public ActiveSkillManager ActiveSkillManager
    {
        get => m_ActiveSkillManager ??= new ActiveSkillManager();
        set => m_ActiveSkillManager = value;
    }

    /// <summary>Battlefield summaries.</summary>
    public BattleFieldManage BattleFieldManage
    {
        get => m_BattleFieldManage ??= new BattleFieldManage();
        set => m_BattleFieldManage = value;
    }

    /// <summary>The current map and place.</summary>
    public Location Location
    {
        get => m_Location ??= new Location();
        set => m_Location = value;
    }

    // Scene parents of battle objects, set by the battle scene's set-up.
    public Node? SummonedMonsterParent { get; set; }

    public Node? MonsterParent { get; set; }

    public Node? BulletParent { get; set; }

    public Node? NPCParent { get; set; }

    public Node? HookParent { get; set; }

    public Node? InvisibleHookParent { get; set; }

    /// <summary>The people-nearby list.</summary>
    public PlayerMeta[]? onlinePlayers;

    /// <summary>The current lobby room.</summary>
    public LOTRoom? lotroom;

    /// <summary>A team code or room code chosen in the start menu.</summary>
    public GameEntrance? ge;

    /// <summary>The vehicle table, made by the late start-up step.</summary>
    public VehicleManager? vemanager;

    /// <summary>The legacy equipment catalogue.</summary>
    public LoLEquipment[]? allEquipments { get; set; }

    /// <summary>The first equipment with that icon, else the first of the table; none for an empty table.</summary>
    public LoLEquipment? GetEquipmentByIcon(byte iconID)
    {
        if (allEquipments is not { Length: > 0 } table)
        {
            return null;
        }

        return Array.Find(table, e => e.m_icon == iconID) ?? table[0];
    }

    /// <summary>Writes a position with a name to the debug log.</summary>
    public void DebugPostionInfo(Vector3 position, string name) =>
        ClientLog.Debug(name + "= x:" + position.X + "y=" + position.Y + "z=" + position.Z);
}
