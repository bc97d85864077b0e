using Morv.Client.Battle.Effects;
using Morv.Client.Core;

namespace Morv.Client.Battle.Tutorial;

/// <summary>A rocket of the tutorial's firework volley: it hits only the opponent, which throws out balls at the last step.</summary>
public sealed class TutorialSkillEffectAI : TutorialEffectAI
{
    /// <summary>The fire step whose opponent throws out balls when a rocket hits it.</summary>
    private const int BallStep = 5;

    protected override void CheckHits()
    {
        if (Store is not { } store || store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID) is not { } enemy
            || enemy.dead || !enemy.HasSceneObject || !Near(enemy.Node))
        {
            return;
        }

        m_isStart = false;
        enemy.SetDead(true, false);
        ResourceManager.StopParticle(Node, true, 0.3f);
        if (store.tutorial_phrase == 2 && store.tutorial_step == BallStep)
        {
            store.TutorialFireBalls();
        }
    }
}
