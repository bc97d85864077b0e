using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>What the core asks of the battle when a battle scene starts and when the battle state is reset.</summary>
public interface IBattleHooks
{
    /// <summary>Hands the battle scene's minimap camera to the battle.</summary>
    void SetMinimapCamera(Node? camera);

    /// <summary>The battle's set-up when the battle scene is created: the local tank, the battle screen, the joysticks.</summary>
    void InitBattleGame();

    /// <summary>Stops every routine of the skill-casting and skill-effect components.</summary>
    void StopSkillRoutines();

    /// <summary>The camera forgets its target and goes back to the origin.</summary>
    void ResetCamera();

    /// <summary>Stops a bullet or effect at once and returns it to the pool.</summary>
    void StopEffectNow(Node effect);

    /// <summary>Destroys every object of the game's object pool.</summary>
    void DestroyPooledObjects();

    /// <summary>Removes the map manager's map objects.</summary>
    void CleanMapParent();

    /// <summary>Makes the pooled-effect spawner, once the pool is active.</summary>
    void CreateResourceManager();
}
