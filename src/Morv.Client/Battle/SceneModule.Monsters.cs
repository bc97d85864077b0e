/*
 * Brings monsters that enter the view into the scene and gives them the state from the message.
 * AddOrChangeMonster looks each one up by id, lets NewMonster build and register a missing one,
 * then writes health, position, speed and level to new and known monsters alike. Id, camp and
 * attack range are written only at creation. Turrets go on to PlaceTurret, which reads the type
 * and position set before it.
 */
using System.Globalization;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle;

/// <summary>Monsters, boxes and turrets entering the player's view.</summary>
public sealed partial class SceneModule
{
    /// <summary>Speed of an entering monster, world units per second.</summary>
    public const float MonsterSpeed = 0.15f;

    /// <summary>Monster types that walk the tutorial's script.</summary>
    private static readonly byte[] TutorialMovers = [10, 11];

    /// <summary>Creates or refreshes every entering monster.</summary>
    public void AddOrChangeMonster(MonsterMeta[] enterMonsters)
    {
        if (Store is not { } store)
        {
            return;
        }

        foreach (var meta in enterMonsters)
        {
            if (store.MonsterManager.GetLivingById(meta.Id) is not Monster monster)
            {
                monster = NewMonster(store, meta);
            }

            if (monster.HasSceneObject)
            {
                monster.Node.LocalScale = Vector3.One;
            }

            monster.monsterType = meta.MonsterType;
            monster.SetTotalHp(meta.TotalHP);
            monster.SetHp(meta.HP);
            // Reads the values the two setters above have just stored: 80 of 100 shows the bar,
            // 100 of 100 hides it.
            monster.m_hud?.SetActive(monster.hp < monster.totalHP);
            // Positions arrive in hundredths, so 1500 becomes 15 world units.
            monster.x = meta.X / 100;
            monster.y = meta.Y / 100;
            if (monster.HasSceneObject)
            {
                monster.Node.Position = new Vector3(monster.x, monster.y, 0);
                monster.Node.LocalEulerAngles = new Vector3(0, 0, meta.Direction);
            }

            // Comes before the new v and speed are set, so clearing the old movement cannot undo
            // them.
            monster.ClearMove();
            monster.v = meta.v;
            monster.SetSpeed(MonsterSpeed);
            if (GlobalManage.m_globaManage?.GameClient is { JustReconnected: true })
            {
                monster.ReconnectAndStay = true;
            }

            monster.SetLevel(meta.Level);
            if (TutorialMovers.Contains(meta.MonsterType) && store.ControlPlayer is { } tank)
            {
                TutorialMoverFound?.Invoke(monster, tank);
            }

            if (monster is Turret turret)
            {
                PlaceTurret(store, turret, meta);
            }

            // A known monster that was marked dead counts as living again once it re-enters.
            monster.SetDead(false, false);
        }
    }

    /// <summary>Gives a tutorial walker the local tank to walk toward; provided by the tutorial.</summary>
    public static Action<Monster, PlayControl>? TutorialMoverFound { get; set; }

    private static Monster NewMonster(DataEnvironment store, MonsterMeta meta)
    {
        var template = BattleTemplates.Get(BattleTemplates.CategoryMonster, meta.MonsterType.ToString(CultureInfo.InvariantCulture));
        var node = ResourceManager.m_instance?.Spawn(template, Vector3.Zero, Vector3.Zero, store.MonsterParent)
            ?? template.Clone();
        // The cloned fallback was given no parent, so it is set here for both ways of getting a
        // node.
        node.SetParent(store.MonsterParent);
        node.SetActive(true);
        // A Monster component already on the node is kept, which is how a Turret can come out of
        // here.
        var monster = node.GetComponent<Monster>() ?? node.AddComponent<Monster>();
        monster.id = meta.Id;
        if (node.Components.OfType<ILifetimeRotation>().FirstOrDefault() is { } spin)
        {
            // Ids divisible by 3 spin the other way: id 9 gets 10, id 10 gets -10.
            spin.Rotation = new Vector3(0, 0, meta.Id % 3 == 0 ? 10 : -10);
        }

        monster.camp = meta.Camp;
        monster.attackRange = meta.AttackRange;
        node.Name = "monster" + meta.Id.ToString(CultureInfo.InvariantCulture);
        // Add receives only the monster, so its id must be set by now for later lookups to find
        // it.
        store.MonsterManager.Add(monster);
        node.Layer = GameConfig.LAYER_GAMEOBJECT;
        monster.m_hud = Screens?.CreateMonsterHud(monster, monster.camp, false);
        return monster;
    }

    private static void PlaceTurret(DataEnvironment store, Turret turret, MonsterMeta meta)
    {
        turret.BulletSpeed = meta.BulletSpeed;
        turret.MasterId = meta.MasterId;
        turret.myColor = PlayerRole.GetCampColor(turret.camp);
        // Lists the tank's own turrets, whatever their type, and those of type 5 in its camp. For
        // tank 7, a turret of master 9 counts only in the second way.
        if (store.ControlPlayer is { } tank
            && (turret.MasterId == tank.id || (turret.monsterType == 5 && turret.camp == tank.camp)))
        {
            Screens?.AddTurret(turret.monsterType, turret.id, turret.x, turret.y, turret.myColor);
            tank.AddTurret(turret.id);
        }
    }
}
