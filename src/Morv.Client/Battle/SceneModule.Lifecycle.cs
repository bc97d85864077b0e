using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle;

/// <summary>The battle's life cycle: entry, set-up, start, the closes of each mode and the way back to the menu.</summary>
public sealed partial class SceneModule
{
    /// <summary>Position of the parent where a hidden object's effect hook is parked.</summary>
    public static readonly Vector3 InvisibleHookPosition = new(0, 0, 1000);

    /// <summary>The server's location: the battle scene loads, the centre learns the team code, the game server is entered.</summary>
    public void Handle_NEXT_LOCATION_REQ(Location location, int[] monsterType, int[] npcShowTypes)
    {
        LoadManager.m_instance?.LoadScence(GameConfig.Scene_Game);
        if (s_battleOrReplay == GAME_MODE_BATTLE && Store is { } store)
        {
            store.Send(GameMessageFactory.Construct_TELL_CENTER_TEAMCODE(store.Summoner.CurrentTeamCode, store.GetGameMode()), false);
        }

        GlobalManage.m_globaManage?.GameClient?.Send(GameMessageFactory.Construct_ENTER_WORLD_REQ(), false);
        InitGame(location);
    }

    /// <summary>A replayed battle's location: the battle scene loads and the camera follows the replay's player.</summary>
    public void Handle_REPLAY_LOCATION_REQ(Location location, int pid, int[] monsterType, int[] npcShowTypes)
    {
        if (LoadingScenceInit.m_instance is { } loading)
        {
            loading.Retarget(GameConfig.Scene_Game);
        }
        else
        {
            LoadManager.m_instance?.LoadScence(GameConfig.Scene_Game);
        }

        currentShootPID = pid;
        InitGame(location);
    }

    /// <summary>Map, both collision grids, the fog in survive mode and the parents of the battle's objects.</summary>
    public void InitGame(Location location)
    {
        if (MapManager is { } map)
        {
            map.SetLocation(location, false);
            map.initBlocks(location, MovingObject.LAND_OBJ);
            map.initBlocks(location, MovingObject.FLY_OBJ);
            if (Store?.GetGameMode() == GameConfig.MODE_CODE_SURVIVE)
            {
                map.InitCloud();
            }
        }

        if (Store is not { } store)
        {
            return;
        }

        store.Location = location;
        if (Effects.ResourceManager.Catalogue is null)
        {
            EffectCatalogueStarting?.Invoke(GetSelectHeroName());
        }
        store.MonsterParent = Parent(store.MonsterParent, "MonsterParnet");
        store.BulletParent = Parent(store.BulletParent, "BulletParent");
        store.SummonedMonsterParent = Parent(store.SummonedMonsterParent, "SMonsterParent");
        store.NPCParent = Parent(store.NPCParent, "NPCParent");
        store.HookParent = Parent(store.HookParent, "hookParent");
        if (store.InvisibleHookParent is not { IsDestroyed: false })
        {
            store.InvisibleHookParent = Parent(null, "invisibleHookParent");
            store.InvisibleHookParent.Position = InvisibleHookPosition;
        }
    }

    /// <summary>
    /// Builds the effect catalogue on the first battle of the process with the names of the chosen tank classes;
    /// provided by the catalogue, which keeps itself for the rest of the process.
    /// </summary>
    public static Action<List<string>>? EffectCatalogueStarting { get; set; }

    private static Node Parent(Node? existing, string name)
    {
        if (existing is { IsDestroyed: false })
        {
            return existing;
        }

        var node = new Node(name);
        Runtime.Current.Scenes.KeepAcrossLoads(node);
        return node;
    }

    /// <summary>The battle's set-up when its scene is created: the local tank from the profile, the HUD, the sticks.</summary>
    public void InitBattleGame()
    {
        if (Store is not { } store)
        {
            return;
        }

        var profile = store.GetSummoner();
        var template = BattleTemplates.Get(BattleTemplates.CategoryTank, profile.myCareer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var node = Effects.ResourceManager.m_instance?.Spawn(template, Vector3.Zero, Vector3.Zero) ?? template.Clone();
        node.SetActive(true);
        var tank = node.AddComponent<PlayControl>();
        tank.SetSpeed(profile.speed);
        tank.hpRecoverBase = profile.hpRecoverBase;
        tank.mpRecoverBase = profile.mpRecoverBase;
        tank.defence = profile.defence;
        tank.resistance = profile.resistance;
        tank.skillLevels = profile.skillLevels;
        tank.exp = profile.exp;
        tank.nextLevelExp = profile.nextLevelExp;
        tank.attackFps = profile.attackFps;
        store.ControlPlayer = tank;
        node.Name = LocalTankName;
        node.Layer = GameConfig.LAYER_MAIN_PLAYER;
        LocalTankBuilt?.Invoke(tank);
        Screens?.SwitchPanel("InGamePanel", true);
        Screens?.InitInGamePanel(tank);
        Screens?.SetExp(tank.exp, tank.nextLevelExp);
        tank.ExpChangeEvent += (exp, next) => BattleScreens.Current?.SetExp(exp, next);
        GlobalManage.m_globaManage?.DisplayTrailer(false);
        GameConfig.IsEnableJoystick = true;
        currentShootPID = profile.id;
        if (store.GetGameMode() == GameConfig.MODE_CODE_TUTORIAL)
        {
            Screens?.SetJoyStickActive(0, false, false);
            InitTutorial?.Invoke();
            Screens?.ShowTipTitle("TIP_MOVE", InitTutorial_Move);
        }
    }

    /// <summary>Lets the controls set the new local tank up (their own set-up step); provided by the controls.</summary>
    public static Action<PlayControl>? LocalTankBuilt { get; set; }

    /// <summary>The game server let the player in: the battle runs.</summary>
    public void Handle_ENTER_GAME_RES(long openTime, string gameID)
    {
        if (Store is { } store)
        {
            store.replayName = openTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + gameID;
            store.Gamestate = GAME_STATE_RUN;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_mod_start2, "mode", gameID);
        minimapCamera?.SetActive(false);
    }

    /// <summary>The close shared by room, time-attack and survive battles.</summary>
    public void CommonBattleClose()
    {
        GameConfig.IsEnableJoystick = false;
        GameConfig.battleclose = true;
        Screens?.CloseKilledPanel();
        if (Store is { } store)
        {
            store.Gamestate = GAME_STATE_CLOSE;
        }

        Screens?.ClosePointAndUpTank();
    }

    public void Handle_LOT_CLOSE_REQ(RoomPlayer[] rps, byte winside)
    {
        CommonBattleClose();
        Screens?.ShowLOTClose(rps, winside);
    }

    public void Handle_TimeAttack_Close_Req(MorvPointer[] allPointers)
    {
        CommonBattleClose();
        MyAnalytics.LogEvent(MyAnalytics.op_TimeAttack_finish);
        Screens?.ShowTimeClose(allPointers);
    }

    /// <summary>A total of 0 or more is the new medal count; a negative one adds the battle's medals.</summary>
    public void Handle_Survive_Close_Req(sbyte rank, sbyte medal, int totalMedal)
    {
        CommonBattleClose();
        MyAnalytics.LogEvent(MyAnalytics.op_survive_finish);
        if (Store?.GetSummoner() is { } profile)
        {
            profile.ranking = rank;
            profile.medal = totalMedal >= 0 ? totalMedal : profile.medal + medal;
        }

        Screens?.ShowSurviveClose(medal);
    }

    /// <summary>Free-for-all and tag: the result shows; only tag ends the game state, the others keep following the server.</summary>
    public void Handle_BATTLE_FIELD_CLOSE_REQ(MorvPointer[] allBattlePointers)
    {
        GameConfig.IsEnableJoystick = false;
        GameConfig.battleclose = true;
        Screens?.CloseKilledPanel();
        Screens?.ShowBattleClose(allBattlePointers);
        if (Store?.GetGameMode() == GameConfig.MODE_CODE_TAG)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_TAG_finish2);
            Store.Gamestate = GAME_STATE_CLOSE;
        }
    }

    /// <summary>
    /// The one way back to the menu: the connection stays only in a lobby room; unless the menu's scene is up, the
    /// battle data is cleaned and the menu's scene loads.
    /// </summary>
    public static void Back2StartMenu(bool resetGameMode)
    {
        m_instance?.EndReplay();
        var store = Store;
        if (resetGameMode)
        {
            store?.SetGameMode(GameConfig.MODE_CODE_NA);
        }

        if (store?.GetGameMode() != GameConfig.MODE_CODE_LOT && GlobalManage.m_globaManage?.GameClient is { } client)
        {
            client.ReleaseSocket(false);
            client.IsOnServer = false;
        }

        if (Runtime.Current.Scenes.Active.Name == GameConfig.Scene_LoginScence)
        {
            return;
        }

        store?.CleanGameData();
        if (LoadManager.m_instance is { } loader)
        {
            loader.LoadScence(GameConfig.Scene_LoginScence);
            MyAnalytics.LogEvent("LeaveGameToMM");
            loader.LoadFinishEvent += () => BattleScreens.Current?.SwitchPanel("StartMenu", true);
        }
    }

    public void Handle_LOAD_PROGRESS_RES(bool gogogo, int[] pids, byte[] progress) => s_loaded = gogogo;

    public void Handle_BATTLE_FIELD_OPEN_REQ(long closeTime)
    {
    }

    public static void SetAttackHeroList(short[] ids) => attackHeroList = [.. ids.Select(i => (int)i)];

    public static void SetDefendHeroList(short[] ids) => defendHeroList = [.. ids.Select(i => (int)i)];

    public static void ClearSelectHeroList()
    {
        attackHeroList.Clear();
        defendHeroList.Clear();
    }

    /// <summary>The defend list appended to the attack list, which is returned.</summary>
    public static List<int> GetSelectHeroList()
    {
        attackHeroList.AddRange(defendHeroList);
        return attackHeroList;
    }

    /// <summary>The class names of the chosen classes other than -1; an unknown class is skipped.</summary>
    public static List<string> GetSelectHeroName()
    {
        var careers = CareerManage.instance.Careers;
        return [.. GetSelectHeroList().Where(id => id != -1 && id >= 0 && id < careers.Length).Select(id => careers[id].Key)];
    }

    public void InitMapData(short cols, short rows, bool drawBucket) => MapManager?.InitMapData(cols, rows, drawBucket);

    public void UpdateCloud(short cols, short rows) => MapManager?.UpdateCloud(cols, rows);
}
