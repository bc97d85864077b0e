using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The client's three scenes: the login scene, the loading scene and the battle scene.</summary>
public static class ClientScenes
{
    /// <summary>What other parts of the client add to the login scene (the start menu's background, say).</summary>
    public static List<Action<Scene>> LoginSceneParts { get; } = [];

    /// <summary>What other parts of the client add to the battle scene (its camera, map and parents, say).</summary>
    public static List<Action<Scene>> BattleSceneParts { get; } = [];

    /// <summary>Registers the three scenes with the engine.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(GameConfig.Scene_LoginScence, scene =>
        {
            scene.Add("LoginScenceInit").AddComponent<LoginScenceInit>();
            foreach (var part in LoginSceneParts)
            {
                part(scene);
            }
        });
        scenes.Register(GameConfig.Scene_LoadingScence, scene => scene.Add("LoadingScenceInit").AddComponent<LoadingScenceInit>());
        scenes.Register(GameConfig.Scene_Game, scene =>
        {
            foreach (var part in BattleSceneParts)
            {
                part(scene);
            }

            var entry = scene.Add("GameScenceInit").AddComponent<GameScenceInit>();
            entry.MiniCamera = scene.Find("MinimapCamera");
        });
    }

    public static void Reset()
    {
        LoginSceneParts.Clear();
        BattleSceneParts.Clear();
    }
}
