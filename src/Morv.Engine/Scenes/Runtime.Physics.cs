namespace Morv.Engine.Scenes;

/// <summary>The runtime's colliders: trigger overlaps at each fixed step, pointer events as input arrives.</summary>
public sealed partial class Runtime
{
    private PhysicsWorld? _physics;

    public PhysicsWorld Physics => _physics ??= new PhysicsWorld(Input) { IsCovered = Ui.IsOverUi };

    partial void StepPhysics() => _physics?.Step();
}
