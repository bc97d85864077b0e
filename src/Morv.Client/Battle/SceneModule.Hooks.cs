using Morv.Client.Battle.Effects;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle;

/// <summary>What the core asks of the battle at a battle scene's start and when the battle state is reset.</summary>
public sealed partial class SceneModule
{
    /// <summary>Stops the skill-casting and skill-effect routines; provided with the skills.</summary>
    public static Action? SkillRoutinesStopping { get; set; }

    public void SetMinimapCamera(Node? camera) => MinimapCamera = camera;

    public void StopSkillRoutines()
    {
        SkillRoutinesStopping?.Invoke();
        SkillEffectAgent.StopDelayed();
    }

    public void ResetCamera() => Camera?.CleanGameData();

    public void StopEffectNow(Node effect)
    {
        if (effect.ActiveInHierarchy)
        {
            ResourceManager.StopParticle(effect, true, 0);
        }
        else
        {
            // An idle or inactive bullet would stay under its parent for ever.
            effect.Destroy();
        }
    }

    public void DestroyPooledObjects() => ResourceManager.m_instance?.m_GamePool?.DestroyAll();

    public void CleanMapParent() => MapManager?.CleanMapParent();

    public void CreateResourceManager() => ResourceManager.m_instance = new ResourceManager();
}
