using Morv.Client.Battle.Controls;
using Morv.Client.Core;

namespace Morv.Client.Battle.Objects;

/// <summary>The tank's experience and the owner-only values the server sends of the local player.</summary>
public partial class PlayerRole
{
    /// <summary>Milliseconds per second: the server sends the attack rate in shots per thousand seconds.</summary>
    private const float AttackRateScale = 1000;

    /// <summary>Raised with the experience and the next level's when either changes.</summary>
    public event Action<int, int>? ExpChangeEvent;

    private byte unallocatedSkillPoint;

    /// <summary>
    /// Skill points not yet spent. A change is shown on the HUD while its panel is up, the player lives and no tutorial
    /// runs, with a flourish when points were gained.
    /// </summary>
    public byte UnallocatedSkillPoint
    {
        get => unallocatedSkillPoint;
        set
        {
            var old = unallocatedSkillPoint;
            unallocatedSkillPoint = value;
            if (ControlScreens.Current is { HudShown: true } hud && !dead && DataEnvironment.m_instance?.isTutorial() != true)
            {
                hud.ShowSkillUpgrade(value, old < value);
            }
        }
    }

    /// <summary>The tank may not fire or cast.</summary>
    public bool Silent;

    /// <summary>The HUD counter of the in-battle coins.</summary>
    public const int GameCoinIndex = 2;

    /// <summary>In-battle coins shown on the HUD.</summary>
    public int gamecoin;

    /// <summary>One of the HUD's counters; index 2 also keeps the in-battle coins.</summary>
    public void SetHudInfo(int index, int value)
    {
        if (index == GameCoinIndex)
        {
            gamecoin = value;
        }

        ControlScreens.Current?.SetHudInfo(index, value);
    }

    /// <summary>The own kill count on the HUD.</summary>
    public void SetKillNum(int value) => ControlScreens.Current?.SetKillNum(value);

    public void SetExp(int value)
    {
        exp = value;
        ExpChangeEvent?.Invoke(exp, nextLevelExp);
    }

    public void SetNextLevelExp(int value)
    {
        nextLevelExp = value;
        ExpChangeEvent?.Invoke(exp, nextLevelExp);
    }

    /// <summary>
    /// The local player's own values: experience, next level, attack rate, unspent points and silence. A value of the
    /// wrong type is skipped; the HUD's values (coins, kills, slots, turrets, base, messages) are the HUD's to show.
    /// </summary>
    public virtual void SetSelfValue(int fieldId, object? value)
    {
        switch (fieldId, value)
        {
            case (GameConfig.SpriteConstant.SELF_MARK_EXP, int newExp):
                SetExp(newExp);
                break;
            case (GameConfig.SpriteConstant.SELF_MARK_NEXT_LEVEL_EXP, int next):
                SetNextLevelExp(next);
                break;
            case (GameConfig.SpriteConstant.SELF_MARK_ATTACK_FPS, int rate):
                // A rate of 0 leaves the tank unable to fire rather than firing without pause.
                attackFps = rate / AttackRateScale;
                break;
            case (GameConfig.SpriteConstant.SELF_MARK_UNSKILLPOINT, sbyte points):
                UnallocatedSkillPoint = (byte)points;
                break;
            case (GameConfig.SpriteConstant.SELF_MARK_GAME_COIN, int coins):
                SetHudInfo(GameCoinIndex, coins);
                break;
            case (GameConfig.SpriteConstant.SELF_MARK_KILLHERO, short kills):
                SetKillNum(kills);
                break;
            case (GameConfig.SpriteConstant.SELF_MARK_SLOTNUM, sbyte slots):
                ControlScreens.Current?.AddSlot((byte)slots);
                break;
            case (GameConfig.SpriteConstant.SELF_SKILL_BALL, List<sbyte> skills):
                ControlScreens.Current?.UpdateSlot(skills);
                break;
            case (GameConfig.SpriteConstant.SELF_MARK_TURRET_DEAD, List<short> turrets):
                ControlScreens.Current?.DelTurrets(turrets);
                break;
            case (GameConfig.SpriteConstant.SELF_MARK_SILENT, bool silent):
                Silent = silent;
                break;
            case (GameConfig.SpriteConstant.SELF_MARK_BASE_ATTACKED, short baseId):
                ControlScreens.Current?.BaseAttacked(baseId);
                break;
            case (GameConfig.SpriteConstant.SELF_MARK_PEOPLE_JOIN, string joined):
                ControlScreens.Current?.ShowInGameMsg(joined);
                break;
        }
    }
}
