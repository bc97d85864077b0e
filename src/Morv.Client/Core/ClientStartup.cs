using Morv.Client.Core.Content;
using Morv.Client.Services;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>Starts the client: its files in the data folder, the deployment's hosts, the scenes and the login scene.</summary>
public static class ClientStartup
{
    /// <summary>File name of the settings in the data folder.</summary>
    public const string SettingsFile = "settings.json";

    /// <summary>
    /// Readies the client on the current runtime with the data folder of its platform and the given deployment, and
    /// loads the login scene, whose set-up makes the lasting objects.
    /// </summary>
    public static void Start(Deployment deployment)
    {
        CoreReset.HookIntoRuntime();
        var dataFolder = Runtime.Current.Platform.DataFolder;
        Directory.CreateDirectory(dataFolder);
        Settings.Store = new JsonFileSettingsStore(Path.Combine(dataFolder, SettingsFile));
        ClientServices.UseAnalyticsFile(dataFolder);
        HttpManager.Cache = new BundleCache(Path.Combine(dataFolder, BundleCache.FolderName));
        GameConfig.isGoogleAPISupport = MyAnalytics.IsPlayServicesAvailable();
        deployment.Apply();
        ClientScenes.Register(Runtime.Current.Scenes);
        Runtime.Current.Scenes.Load(GameConfig.Scene_LoginScence);
    }
}
