using System.Collections;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The component of the loading scene: it loads the pending scene with its activation held back.</summary>
public sealed class LoadingScenceInit : Component
{
    /// <summary>The current instance.</summary>
    public static LoadingScenceInit? m_instance;

    /// <summary>The scene load in progress; none before it starts.</summary>
    public SceneLoad? async { get; private set; }

    protected override void Awake() => m_instance = this;

    /// <summary>A pending scene starts loading as soon as the loading scene runs.</summary>
    protected override void Start()
    {
        if (LoadManager.m_instance?.loadingSceneName is not null)
        {
            StartRoutine(LoadLevel());
        }
    }

    /// <summary>Every frame while loading, the loading bar follows the load.</summary>
    protected override void Update()
    {
        if (async is { } load)
        {
            LoadManager.m_instance?.UpdateLoadingUI(load);
        }
    }

    /// <summary>Starts loading the pending scene, the loading scene being already shown.</summary>
    public void StartLoadLevel() => StartRoutine(LoadLevel());

    /// <summary>Points the load at another scene and starts again; used when a replay changes its battle.</summary>
    public void Retarget(string sceneName)
    {
        if (LoadManager.m_instance is { } loader)
        {
            loader.loadingSceneName = sceneName;
            loader.ResetLoadingBar();
        }

        async = null;
        StartLoadLevel();
    }

    protected override void OnDestroy()
    {
        if (m_instance == this)
        {
            m_instance = null;
        }
    }

    private IEnumerator LoadLevel()
    {
        yield return Wait.EndOfFrame;
        if (LoadManager.m_instance?.loadingSceneName is not { } name)
        {
            yield break;
        }

        AssetRelease.UnloadUnusedAssets();
        var load = Runtime.Current.Scenes.LoadAsync(name);
        load.AllowActivation = false;
        async = load;
        LoadManager.m_instance.loadingSceneName = null;
        yield return Wait.For(load);
    }
}
