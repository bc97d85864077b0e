using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The store's start-up steps, the reset on the way back to the menu and the profile to show.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>The push set-up step of the start menu: the token handler, and the VIP property at "0".</summary>
    public void InitPushMessaging()
    {
        if (GameConfig.isGoogleAPISupport)
        {
            RegisterPushTokenHandler();
        }

        MyAnalytics.SetUserProp("vip", "0");
    }

    /// <summary>The late start-up step: analytics properties, the device id, the start counter and the battle switches.</summary>
    public void PostInit()
    {
        MyAnalytics.SetUserProp("channel", GameConfig.publisher);
        var store = Settings.Store;
        var deviceId = NetConsumers.Interface?.GetDeviceUniqueIdentifier() ?? DeviceIdentity.GetDeviceUniqueIdentifier();
        var isNew = false;
        if (!store.HasKey(GameConfig.PP_DEVICE_ID))
        {
            store.SetString(GameConfig.PP_DEVICE_ID, deviceId);
            isNew = true;
        }

        MyAnalytics.SetUserProp("deviceid", DeviceIdentity.AnalyticsHash(deviceId));
        MyAnalytics.LogEvent(MyAnalytics.rt_new, "new", isNew ? "True" : "False");
        store.SetInt(GameConfig.PP_STARTGAME_COUNTER, store.GetInt(GameConfig.PP_STARTGAME_COUNTER) + 1);
        if (store.HasKey(GameConfig.PP_LIGHT))
        {
            lighting = store.GetInt(GameConfig.PP_LIGHT) == 1;
        }

        if (store.HasKey(GameConfig.PP_CONTROL))
        {
            floatContro = store.GetInt(GameConfig.PP_CONTROL) == 1;
        }

        store.Save();
        vemanager = new VehicleManager();
    }

    /// <summary>The reset on the way back to the menu: every battle holder returns to empty.</summary>
    public void CleanGameData()
    {
        var battle = GlobalManage.m_globaManage?.BattleHooks;
        Gamestate = 0;
        PlayerManager.ClearLivingManager();
        MonsterManager.ClearLivingManager();
        SummondMonsterManager.ClearLivingManager();
        if (HookParent is { IsDestroyed: false } hooks)
        {
            hooks.DestroyChildren();
        }

        battle?.StopSkillRoutines();
        battle?.ResetCamera();
        if (BulletParent is { IsDestroyed: false } bullets)
        {
            var count = bullets.Children.Count;
            for (var i = 0; i < count && bullets.Children.Count > 0; i++)
            {
                var first = bullets.Children[0];
                if (battle is null)
                {
                    first.Destroy();
                }
                else
                {
                    battle.StopEffectNow(first);
                }
            }
        }

        m_playerManager = null;
        m_spriteManager = null;
        m_summonedMonsterManager = null;
        m_summonedManager = null;
        ControlPlayer = null;
        m_Location = null;
        Summoner.CurrentTeamCode = "";
        grass_Players = null;
        fastestServer = null;
        battle?.DestroyPooledObjects();
        battle?.CleanMapParent();
        CoreScreens.Current?.InitMenuMap();
    }

    /// <summary>The profile to show: the replay's own while a replay is chosen, else the account's.</summary>
    public Summoner GetSummoner()
    {
        if (NetConsumers.Battle is not { BattleOrReplay: not 0 })
        {
            return Summoner;
        }

        if (replaySum is null)
        {
            var node = new Node("replay");
            Runtime.Current.Scenes.KeepAcrossLoads(node);
            replaySum = node.AddComponent<Summoner>();
        }

        return replaySum;
    }

    /// <summary>Registers the handler of the push service's token; provided with the push messaging.</summary>
    partial void RegisterPushTokenHandler();
}
