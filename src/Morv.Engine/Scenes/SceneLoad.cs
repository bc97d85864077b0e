namespace Morv.Engine.Scenes;

/// <summary>A scene being loaded in the background: progress up to 0.9, then activation when allowed.</summary>
public sealed class SceneLoad : IOperation
{
    /// <summary>The progress that a load reaches while it waits to be allowed to activate.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, Task preparation)
    {
        Name = name;
        Preparation = preparation;
    }

    public string Name { get; }

    /// <summary>When false, the load stops at <see cref="ReadyProgress"/> until it is set.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress { get; internal set; }

    /// <summary>Raised once, on the main thread, right after the new scene was activated.</summary>
    public event Action<Scene>? Completed;

    internal Task Preparation { get; }

    internal void RaiseCompleted(Scene scene) => Completed?.Invoke(scene);
}
