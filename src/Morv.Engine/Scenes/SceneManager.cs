namespace Morv.Engine.Scenes;

/// <summary>Knows every scene by name, loads one at a time behind the current one, and keeps persistent nodes.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, SceneDefinition> _definitions = [];
    private readonly Scene _persistent = new("Persistent");
    private SceneLoad? _loading;
    private float _shownProgress;

    internal SceneManager()
    {
        _persistent.Activate();
    }

    /// <summary>The scene that is loaded now; an empty one before the first load.</summary>
    public Scene Active { get; private set; } = new("Empty");

    /// <summary>The scene of the nodes that are kept across scene loads.</summary>
    public Scene Persistent => _persistent;

    /// <summary>Every scene whose nodes run, the persistent one first.</summary>
    public IEnumerable<Scene> Loaded
    {
        get
        {
            yield return _persistent;
            yield return Active;
        }
    }

    /// <summary>
    /// Makes a scene known: <paramref name="build"/> creates its nodes on the main thread when it activates, and
    /// <paramref name="prepare"/>, if any, runs first on a worker thread (for art and data) reporting its progress.
    /// </summary>
    public void Register(string name, Action<Scene> build, Func<IProgress<float>, Task>? prepare = null) =>
        _definitions[name] = new SceneDefinition(build, prepare);

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    /// <summary>Keeps the node (a root) across scene loads.</summary>
    public void KeepAcrossLoads(Node node)
    {
        if (node.Parent is not null)
        {
            node.SetParent(null, keepWorld: true);
        }

        node.Scene?.RemoveRootInternal(node);
        _persistent.Add(node);
    }

    /// <summary>Starts loading a scene; the current one runs until the new one activates.</summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!_definitions.TryGetValue(name, out var definition))
        {
            throw new KeyNotFoundException($"No scene named {name}");
        }

        var progress = new Progress(this);
        var preparation = definition.Prepare is null ? Task.CompletedTask : Task.Run(() => definition.Prepare(progress));
        _shownProgress = 0;
        _loading = new SceneLoad(name, preparation);
        return _loading;
    }

    /// <summary>Replaces the current scene at once, without a background step.</summary>
    public Scene Load(string name)
    {
        var load = LoadAsync(name);
        load.Preparation.GetAwaiter().GetResult();
        return Activate(load);
    }

    /// <summary>Moves the pending load on; called once a frame by the runtime.</summary>
    internal void Step()
    {
        if (_loading is not { } load)
        {
            return;
        }

        if (!load.Preparation.IsCompleted)
        {
            load.Progress = Math.Min(SceneLoad.ReadyProgress, _shownProgress);
            return;
        }

        if (load.Preparation.IsFaulted)
        {
            EngineLog.Exception($"Preparing scene {load.Name}", load.Preparation.Exception!);
        }

        load.Progress = SceneLoad.ReadyProgress;
        if (load.AllowActivation)
        {
            Activate(load);
        }
    }

    internal void Reset()
    {
        Active.Unload();
        _persistent.Unload();
        _persistent.Activate();
        Active = new Scene("Empty");
        _loading = null;
    }

    private Scene Activate(SceneLoad load)
    {
        _loading = null;
        Active.Unload();
        var scene = new Scene(load.Name);
        Active = scene;
        try
        {
            _definitions[load.Name].Build(scene);
        }
        catch (Exception exception)
        {
            EngineLog.Exception($"Building scene {load.Name}", exception);
        }

        scene.Activate();
        load.Progress = 1;
        load.IsDone = true;
        load.RaiseCompleted(scene);
        return scene;
    }

    private sealed record SceneDefinition(Action<Scene> Build, Func<IProgress<float>, Task>? Prepare);

    private sealed class Progress(SceneManager owner) : IProgress<float>
    {
        public void Report(float value) => owner._shownProgress = Math.Clamp(value, 0, 1) * SceneLoad.ReadyProgress;
    }
}
