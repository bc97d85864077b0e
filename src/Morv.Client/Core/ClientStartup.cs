using Morv.Client.Core.Content;
using Morv.Client.Services;
using Morv.Engine.Scenes;
using Morv.Engine.Storage;

namespace Morv.Client.Core;

/// <summary>Starts the client: its files in the data folder, the deployment's hosts, the scenes and the login scene.</summary>
public static class ClientStartup
{
    /// <summary>
    /// Readies the client on the current runtime with the data folder of its platform and the given deployment, and
    /// loads the login scene, whose set-up makes the lasting objects.
    /// </summary>
    public static void Start(Deployment deployment)
    {
        Prepare(deployment);
        Runtime.Current.Scenes.Load(GameConfig.Scene_LoginScence);
    }

    /// <summary>Readies the client as <see cref="Start"/> does and registers its scenes, leaving the first load to the host.</summary>
    public static void Prepare(Deployment deployment)
    {
        CoreReset.HookIntoRuntime();
        var dataFolder = Runtime.Current.Platform.DataFolder;
        Directory.CreateDirectory(dataFolder);
        Settings.Store = new EngineSettingsStore(SettingsStore.Current);
        ClientServices.UseAnalyticsFile(dataFolder);
        HttpManager.Cache = BundleCache.InDataFolder(dataFolder);
        GameConfig.isGoogleAPISupport = MyAnalytics.IsPlayServicesAvailable();
        deployment.Apply();
        ClientScenes.Register(Runtime.Current.Scenes);
        Battle.SceneModule.Install();
        Battle.Tutorial.TutorialSetup.Install();
    }
}
