using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Tutorial;

/// <summary>The skill-ball marker: gives the ball's skill when the local tank reaches it.</summary>
public sealed class TutorialSkill : TutorialMove
{
    /// <summary>World units within which the tank picks the ball up.</summary>
    public const float PickDistance = 1.0f;

    /// <summary>The skill icon to give on pick-up.</summary>
    public sbyte skillid;

    /// <summary>The id of the ball to remove on pick-up.</summary>
    public short skillballId;

    protected override void FirstRun()
    {
    }

    protected override void Check()
    {
        if (!wait4player || player is not { } p || !p || Distance(p) >= PickDistance || Store is not { } store)
        {
            return;
        }

        wait4player = false;
        store.MonsterManager.RemoveById(skillballId);
        store.GetTutorSkill();
        store.TutorialSlotIcon = skillid;
        TutorialHud.Current?.UpdateSlot([skillid]);
        TutorialHud.Current?.SetJoyStickActive(0, false, true);
    }
}
