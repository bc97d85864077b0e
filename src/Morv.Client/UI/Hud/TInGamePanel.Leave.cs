using Morv.Client.Battle;
using Morv.Client.Core;
using Morv.Engine.Tweens;

namespace Morv.Client.UI.Hud;

/// <summary>Leaving the battle with the mode's score uploaded, the replay's buttons, and what disabling the panel ends.</summary>
public sealed partial class TInGamePanel
{
    /// <summary>The leave button: asks before leaving.</summary>
    public void BtnBack2StartMenu() =>
        Root?.ShowChoosePanel(ScriptLocalization.CONFIRM_LEAVE_BATTLE, ScriptLocalization.MENU_YES, ScriptLocalization.MENU_NO,
            UpLoadScoreAndBack2MM, null);

    public void UpLoadScoreAndBack2MM() => UpLoadScoreAndBack2MM(true);

    /// <summary>Uploads the mode's score when it has one above 0, then (with <paramref name="back"/>) goes back to the menu.</summary>
    public void UpLoadScoreAndBack2MM(bool back)
    {
        var mode = Mode;
        int? score = mode switch
        {
            GameConfig.MODE_CODE_FFA or GameConfig.MODE_CODE_TIME => myScore,
            GameConfig.MODE_CODE_TAG => myKill,
            GameConfig.MODE_CODE_SURVIVE => Store?.GetSummoner().medal ?? 0,
            _ => null,
        };
        if (score > 0)
        {
            HudServices.Statistic(GameConfig.GetGameName(mode), score.Value, true, mode);
        }

        if (back)
        {
            Tweening.Kill("killed");
            SceneModule.Back2StartMenu(true);
            HudServices.Interstitial(true, false);
        }
    }

    public void BtnExitReplay() => SceneModule.m_instance?.ExitReplay();

    public void BtnHideReplay()
    {
        var replay = C("replay");
        replay.SetActive(!replay.ActiveSelf);
    }

    protected override void OnDisable()
    {
        if (!_created)
        {
            return;
        }

        CloseSkillDesc();
        CloseFireBtn();
        UpdateSlot(null);
        ClosePointAndUpTank();
        if (board is not null)
        {
            board.SetActive(false);
            board = null;
        }

        C("zoom").SetActive(false);
    }
}
