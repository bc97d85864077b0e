using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Tutorial;

/// <summary>Wires the offline tutorial into the battle's set-up and the tank's controls, and resets what it keeps.</summary>
public static class TutorialSetup
{
    private static Func<int, bool>? s_aimedBefore;

    /// <summary>Installs the tutorial's hooks; the runtime's reset takes them out again.</summary>
    public static void Install()
    {
        Runtime.Resetting -= Reset;
        Runtime.Resetting += Reset;
        HudTutorialBridge.Install();
        SceneModule.InitTutorial = static () =>
        {
            if (DataEnvironment.m_instance is not { } store)
            {
                return;
            }

            var session = Runtime.Current.Scenes.Active.Add("tutorial");
            session.AddComponent<TutorialSession>();
            store.InitTutorial();
        };
        SceneModule.InitTutorial_Move = static () => DataEnvironment.m_instance?.InitTutorial_Move();
        SceneModule.TutorialMoverFound = static (monster, tank) => Mover(monster).player = tank.Node;
        PlayControl.TutorialSkillCast = static (tank, slot, manual) => DataEnvironment.m_instance?.TutorialSlotCast(tank, slot, manual);
        // The rocket's boost shows as the tank's own enclose effect, as a server's would.
        DataEnvironment.EncloseEffectChanged = static (living, effect, add) => living.EncloseEffectChanged(effect, add);
        if (s_aimedBefore is null)
        {
            var before = DesktopSticks.IsAimedSlot;
            s_aimedBefore = before;
            // In the tutorial every slot key goes through the aimed path, whose release the tutorial answers itself.
            DesktopSticks.IsAimedSlot = slot => DataEnvironment.m_instance?.isTutorial() == true || before(slot);
        }
    }

    /// <summary>The walker of a tutorial target (type 10) or of the skill marker (type 11), given on its entry.</summary>
    public static TutorialMove Mover(Monster monster) =>
        monster.Node.GetComponent<TutorialMove>()
        ?? (monster.monsterType == DataEnvironment.SkillMarkerType
            ? monster.Node.AddComponent<TutorialSkill>()
            : monster.Node.AddComponent<TutorialMove>());

    /// <summary>Takes the hooks out and forgets the HUD.</summary>
    public static void Reset()
    {
        SceneModule.InitTutorial = null;
        SceneModule.InitTutorial_Move = null;
        PlayControl.TutorialSkillCast = null;
        SceneModule.TutorialMoverFound = null;
        if (s_aimedBefore is { } before)
        {
            DesktopSticks.IsAimedSlot = before;
            s_aimedBefore = null;
        }

        TutorialHud.Reset();
        DataEnvironment.SetCoolDownTable = null;
        DataEnvironment.EncloseEffectChanged = null;
    }
}
