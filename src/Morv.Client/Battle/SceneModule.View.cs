/*
 * Applies view reports to the battle's object registries: who left, who entered, which bullets
 * ended, and where objects drive or stop. AddAndRemoveLiving is the main entry. It works through
 * one report in a fixed order and passes players to EnterPlayer, which picks or creates the tank,
 * overwrites its state from the record and ends with WearSkin. SetMoveTrace and
 * Handle_SET_POSITION_REQ then act on objects registered that way and skip ids they cannot find.
 * The registries live in the shared DataEnvironment; the tutorial feeds the same methods without a
 * server.
 */
using System.Globalization;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle;

/// <summary>Objects entering, moving and leaving the player's view as the server reports them.</summary>
public sealed partial class SceneModule
{
    /// <summary>Seconds over which an ended bullet fades.</summary>
    public const float BulletFadeSeconds = 0.3f;

    /// <summary>Scale of a worn skin under its tank.</summary>
    public const float SkinScale = 0.5f;

    /// <summary>The view change: players and monsters leave and enter, and ended bullets stop.</summary>
    public void AddAndRemoveLiving(PlayerMeta[] enterPlayers, MonsterMeta[] enterMonsters, short[] playerId, short[] monsterId,
        short[] effectID)
    {
        // Gamestate also reads as closed when there is no store, so a report that comes before or
        // after a battle is dropped whole.
        if (Gamestate == GAME_STATE_CLOSE || Store is not { } store)
        {
            return;
        }

        // The own tank is known by the object id that the battle gave the profile, not by the account id.
        var ownId = store.GetSummoner().id;
        // Leavers go before entrants, so an id in both lists is removed and then entered anew; the
        // other order would delete the fresh entry. The monster lists below follow the same order.
        foreach (var id in playerId)
        {
            // The own tank is kept even when the report lists it as leaving, because ControlPlayer
            // is reused on the next entry.
            if (id == ownId || store.PlayerManager.GetLivingById(id) is not PlayerRole leaving)
            {
                continue;
            }

            if (leaving.HasSceneObject && leaving.Node.ActiveInHierarchy)
            {
                leaving.m_action?.PlayEmpty();
            }

            leaving.SetDeadFace();
            store.PlayerManager.RemoveById(id);
        }

        foreach (var meta in enterPlayers)
        {
            EnterPlayer(store, meta, ownId);
        }

        foreach (var id in monsterId)
        {
            store.MonsterManager.RemoveById(id);
        }

        AddOrChangeMonster(enterMonsters);
        foreach (var id in effectID)
        {
            if (BulletIndex.Find(id) is not { } bullet)
            {
                continue;
            }

            // A negative hitEffect means there is no effect to show, while 0 is a valid one. The
            // effect is shown before the bullet is stopped, since it is placed at the bullet's
            // node.
            if (bullet is IBullet { hitEffect: >= 0 } shot)
            {
                ResourceManager.m_instance?.ShowHitEffect(shot.hitEffect, bullet.Node, Vector3.Zero, 0);
            }

            ResourceManager.StopParticle(bullet.Node, true, BulletFadeSeconds);
        }

        // Runs after the report's removals and entries, so both managers work on the new view.
        // Clearing the flag limits this to one pass per reconnect.
        if (GlobalManage.m_globaManage?.GameClient is { JustReconnected: true } client)
        {
            store.MonsterManager.ReconnectAndStay();
            store.SummonedManager.ReconnectAndStay();
            client.JustReconnected = false;
        }
    }

    /// <summary>
    /// Serves first entry and re-entry alike: nearly every field is written again, so a reused tank
    /// keeps little from before. The id decides the object: the own id gives ControlPlayer, a
    /// registered id gives its existing tank, and any other id gives a new one.
    /// </summary>
    private void EnterPlayer(DataEnvironment store, PlayerMeta meta, int ownId)
    {
        PlayerRole? player;
        if (meta.Id == ownId)
        {
            player = store.ControlPlayer;
        }
        else if (store.PlayerManager.GetLivingById(meta.Id) is PlayerRole known)
        {
            ClientLog.Debug("this should not happen");
            player = known;
        }
        else
        {
            player = NewPlayer();
        }

        // Just the own id can end here, when ControlPlayer is not set yet; the other two branches
        // yield a tank.
        if (player is null)
        {
            ClientLog.Warning($"player {meta.Id} entered before the local tank exists; skipped");
            return;
        }

        player.ClearMove();
        player.camp = meta.Camp;
        player.CloseAutoAimLaser();
        player.id = meta.Id;
        // A name is text to show, never markup.
        player.lolName = meta.LOLName ?? "";
        player.myCareer = meta.MyCareer;
        player.NationCode = meta.NationCode;
        // A reused tank may still hold a HUD, so it is closed before m_hud is replaced. Camp, id
        // and name are set above because the new HUD is built from the player.
        player.CloseHud();
        player.m_hud = Screens?.CreateHeroHudInfo(player, player.camp, player == store.ControlPlayer);
        player.tankFace(player.myCareer);
        player.SetTotalHp(meta.TotalHP);
        player.SetHp(meta.HP);
        // Reported coordinates are hundredths of a world unit: 300 becomes 3.
        player.x = meta.X / 100;
        player.y = meta.Y / 100;
        player.bulletId = meta.BulletID;
        player.v = meta.v;
        player.Direction = meta.Direction;
        player.hurtRange = meta.HurtRange;
        player.setDirection(meta.Direction);
        if (player.HasSceneObject)
        {
            player.Node.Position = new Vector3(player.x, player.y, 0);
            player.Node.LocalScale = Vector3.One;
        }

        player.m_action?.PlayEmpty();
        player.m_action?.CrossFade(player.FaceKey + "Idle");
        // The lookup goes by the id assigned above. A tank that is already registered, such as a
        // re-entering own tank, is not added twice.
        if (store.PlayerManager.IndexOf(player.id) == -1)
        {
            store.PlayerManager.Add(player);
        }

        if (player.id == currentShootPID && player.HasSceneObject)
        {
            Camera?.Follow(player.Node);
        }

        // Must precede WearSkin and the invisibility step, which both read player.dead.
        player.SetDead(meta.Dead, true);
        if (player == store.ControlPlayer)
        {
            player.SetLevel(OwnLevel(store, meta.Level));
        }
        else
        {
            if (player.HasSceneObject)
            {
                // The own tank takes the other branch and keeps its node name; the others become,
                // for example, "player7".
                player.Node.Name = "player" + player.id.ToString(CultureInfo.InvariantCulture);
            }

            player.SetLevel(meta.Level);
        }

        WearSkin(store, player, meta.CurSkinId);
        if (!player.dead)
        {
            player.SetInvisible(meta.Invisible, 0, true);
        }

        player.AutoAimStatus = meta.AutoAim;
        player.BulletSpeed = meta.BulletSpeed;
        player.SetTransformType(meta.TransformType);
        if (player.HasSceneObject && player.Node.Find(PlayerRole.EncloseChild) is { } enclose)
        {
            enclose.SetActive(true);
        }

        player.SetEncloseEffect(meta.EncloseEffect, 0);
        // The float divisor keeps fractions: 300 gives 3 and 250 gives 2.5.
        player.SetSpeed(meta.Speed / 100f);
    }

    /// <summary>
    /// Takes tank template "0" whatever the class, since EnterPlayer applies the class through
    /// tankFace. Without a resource manager the template is cloned directly. An existing PlayerRole
    /// on the node is reused, so a second one is not added.
    /// </summary>
    private static PlayerRole NewPlayer()
    {
        var template = BattleTemplates.Get(BattleTemplates.CategoryTank, "0");
        var node = ResourceManager.m_instance?.Spawn(template, Vector3.Zero, Vector3.Zero) ?? template.Clone();
        node.SetActive(true);
        node.Layer = GameConfig.LAYER_GAMEOBJECT;
        return node.GetComponent<PlayerRole>() ?? node.AddComponent<PlayerRole>();
    }

    /// <summary>Puts the skin of that id from the skin bundle on the tank, when the bundle holds one.</summary>
    private static void WearSkin(DataEnvironment store, PlayerRole player, short skinId)
    {
        // The id is recorded first, so it is known even when no skin can be drawn.
        player.CurSkinId = skinId;
        if (skinId < 0 || !player.HasSceneObject || SkinTemplate is not { } find || find(skinId) is not { } template)
        {
            return;
        }

        var holder = player.Node.Find(PlayerRole.SkinChild) ?? player.Node.AddChild(PlayerRole.SkinChild);
        holder.SetActive(true);
        // This method puts one skin at a time under the holder, so child 0 is the previous skin,
        // and it goes before the new one arrives.
        if (holder.Children.Count > 0)
        {
            ResourceManager.Despawn(holder.Children[0], 0);
        }

        var skin = ResourceManager.m_instance?.Spawn(template, Vector3.Zero, Vector3.Zero, holder) ?? template.Clone();
        // A cloned skin has no parent yet, unlike a spawned one. The local position, angles and
        // scale below count relative to the holder, so they come after this.
        skin.SetParent(holder);
        skin.Name = "skin" + player.id.ToString(CultureInfo.InvariantCulture);
        skin.LocalPosition = Vector3.Zero;
        skin.LocalEulerAngles = Vector3.Zero;
        skin.LocalScale = new Vector3(SkinScale);
        skin.SetActive(!player.dead);
        SkinBound?.Invoke(skin, player);
    }

    /// <summary>The template of a skin id from the skin bundle, or none; provided with the skins.</summary>
    public static Func<short, Node?>? SkinTemplate { get; set; }

    /// <summary>Binds a worn skin to its tank; provided with the skins.</summary>
    public static Action<Node, PlayerRole>? SkinBound { get; set; }

    /// <summary>Every found, living object starts a drive at its own speed along its trace's direction.</summary>
    public void SetMoveTrace(MoveTrace4Client[] traces, bool aroundchange)
    {
        if (Gamestate == GAME_STATE_CLOSE || Store is not { } store)
        {
            return;
        }

        foreach (var trace in traces)
        {
            // A type without a case gives no registry, and its trace is skipped. TURRET is one of
            // these here, although Handle_SET_POSITION_REQ accepts it.
            var registry = trace.Type switch
            {
                LivingObject.PLAYER => store.PlayerManager,
                LivingObject.MONSTER or LivingObject.SUMMONED_MONSTER or LivingObject.SKILLBALL => store.MonsterManager,
                _ => null,
            };
            if (registry?.GetLivingById(trace.Id) is { dead: false } moving)
            {
                moving.InitAlength(moving.speed, trace.Direction);
            }
        }
    }

    /// <summary>An object glides to a stop at a point (hundredths) by a server time (ms); a dead one is put there at once.</summary>
    public void Handle_SET_POSITION_REQ(byte objectType, int id, long stoptime, short currentX, short currentY)
    {
        if (Store is not { } store)
        {
            return;
        }

        var target = new Vector2(currentX / 100f, currentY / 100f);
        var registry = objectType switch
        {
            LivingObject.PLAYER => store.PlayerManager,
            LivingObject.MONSTER or LivingObject.SUMMONED_MONSTER or LivingObject.SKILLBALL or LivingObject.TURRET => store.MonsterManager,
            _ => null,
        };
        // The node's position is read below, so an object without a scene object is ignored along
        // with unknown ids.
        if (registry?.GetLivingById(id) is not { HasSceneObject: true } found)
        {
            return;
        }

        var current = new Vector2(found.Node.Position.X, found.Node.Position.Y);
        // A stop time of 0 is a jump, as in the tutorial's flash. The camera gets the offset,
        // taken before the object moves: from (1, 2) to (4, 2) it is (3, 0).
        if (objectType == LivingObject.PLAYER && stoptime == 0 && id == currentShootPID && !found.dead)
        {
            Camera?.SetSmooth(id, target - current);
        }

        if (found.dead)
        {
            found.Node.Position = new Vector3(target, 0);
        }

        // Takes the raw hundredths, not the converted target, and is called for dead objects too,
        // after they have been placed.
        found.StopAt(stoptime, currentX, currentY);
    }

    /// <summary>Switches every registered object's colliders off; not called by the game.</summary>
    public static void DisableAllCollider() => SetColliders(false);

    /// <summary>Switches every registered object's colliders on; not called by the game.</summary>
    public static void EnableAllCollider() => SetColliders(true);

    /// <summary>
    /// Objects without a scene object are passed over. The colliders are those among the node's own
    /// components; child nodes are not searched.
    /// </summary>
    private static void SetColliders(bool on)
    {
        if (Store is not { } store)
        {
            return;
        }

        foreach (var registry in new[] { store.PlayerManager, store.SummonedManager, store.MonsterManager })
        {
            foreach (var lobj in registry.Objects.Where(o => o.HasSceneObject))
            {
                foreach (var collider in lobj.Node.Components.OfType<Collider>())
                {
                    collider.Enabled = on;
                }
            }
        }
    }
}
