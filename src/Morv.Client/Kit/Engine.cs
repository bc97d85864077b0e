using Morv.Engine.Scenes;

namespace Corvane;

/// <summary>The kit's root component: it moves the kit's clock on by every frame's duration.</summary>
public sealed class Engine : Component
{
    static Engine()
    {
        Runtime.Resetting += Reset;
    }

    /// <summary>The last kit root that was created.</summary>
    public static Engine? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void Update() => Core.Watch.Instance.Update(Time.DeltaTime);

    private static void Reset() => Instance = null;
}
