using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Tutorial;

/// <summary>
/// Lives in the tutorial's battle scene: gives the local tank the tutorial's shots, and when the scene goes takes the
/// tutorial's tank class and skills away, so that the next online battle uses the server's.
/// </summary>
public sealed class TutorialSession : Component
{
    protected override void Update()
    {
        if (DataEnvironment.m_instance?.ControlPlayer is { HasSceneObject: true } tank && tank.m_action is not TutorialAnimation)
        {
            tank.m_action = new TutorialAnimation(tank.m_action);
        }
    }

    protected override void OnDestroy()
    {
        if (DataEnvironment.m_instance is not { } store)
        {
            return;
        }

        if (store.ControlPlayer is { m_action: TutorialAnimation wrapped } tank)
        {
            tank.m_action = wrapped.Inner;
        }

        store.ForgetTutorialTables();
    }
}
