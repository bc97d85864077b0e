using System.Text.Json.Nodes;
using Morv.Client.Battle.Objects;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The profile of the signed-in user: ids, coins and gems, VIP state, boosts, owned items and the last battle stats.</summary>
public sealed partial class Summoner : PlayerRole
{
    public const byte BOOST_XP = 0;
    public const byte BOOST_LV = 1;
    public const byte BOOST_AIM = 2;

    /// <summary>Idle-coin minutes cap once it is set.</summary>
    public const short DefaultMaxIdleCoinMinutes = 1440;

    public sbyte[] myVehicles = [];
    public byte[] myCardIDs = [];
    public byte[] myCardNums = [];

    /// <summary>The owned-items and account-state record, a JSON object keyed by <see cref="GameConfig.MyItemData"/>.</summary>
    public JsonNode? myItems;

    /// <summary>Rank in the last finished survive or time-attack battle.</summary>
    public int ranking;

    public bool slotHint;
    public int slotNum;

    /// <summary>Team code of the current battle.</summary>
    public string CurrentTeamCode = "";

    /// <summary>The skin-list screen, registered the first time it is shown.</summary>
    public ISkinScreen? mySkin;

    /// <summary>The rating prompt is due.</summary>
    public bool askRate;

    public short gamemode;
    private int m_summonerId;
    private string m_summonerId32 = "";
    private byte m_summonerLevel;
    private int m_summonerExp;
    private int m_summonerNextLevelExp;

    /// <summary>Two-letter nation code.</summary>
    public string nationab = "";

    /// <summary>The player's account id at the hosted leaderboard service.</summary>
    public string LeaderboardID = "";

    private short[] availableHeros = [];
    private short[] availableSkins = [];
    private int m_jadeCoin;
    private bool isvip;
    private short m_maxIdleCoinMinutes;
    private bool doubleFc;
    private int goldcoin;
    private short idleCoinMin;

    /// <summary>Game time in seconds when the idle-coin minutes were set.</summary>
    private float idleCoinSetTime;

    /// <summary>Survive-mode medal total.</summary>
    public int medal;

    private int gem;

    /// <summary>Remaining boosts in milliseconds.</summary>
    private float m_xpTime;

    private float m_lvTime;
    private float m_aimTme;

    public int SummonerID { get => m_summonerId; set => m_summonerId = value; }

    /// <summary>The player id as players see and type it: "#" and its base-32 code.</summary>
    public string SummonerId32 { get => m_summonerId32; set => m_summonerId32 = value; }

    public byte SummonerLevel { get => m_summonerLevel; set => m_summonerLevel = value; }

    public int SummonerEXP { get => m_summonerExp; set => m_summonerExp = value; }

    public int SummonerNextLevelEXP { get => m_summonerNextLevelExp; set => m_summonerNextLevelExp = value; }

    public short[] AvailableSkins { get => availableSkins; set => availableSkins = value; }

    public int JadeCoin { get => m_jadeCoin; set => m_jadeCoin = value; }

    public short MaxIdleCoinMinutes { get => m_maxIdleCoinMinutes; set => m_maxIdleCoinMinutes = value; }

    public float xpTime { get => m_xpTime; set => m_xpTime = value; }

    public float lvTime { get => m_lvTime; set => m_lvTime = value; }

    public float aimTme { get => m_aimTme; set => m_aimTme = value; }

    public JsonNode? MyItems { get => myItems; set => myItems = value; }

    /// <summary>Career indexes; setting them marks those careers available.</summary>
    public short[] AvailableHeros
    {
        get => availableHeros;
        set
        {
            availableHeros = value;
            updateCareersAvailablility();
        }
    }

    /// <summary>Marks the careers of <see cref="AvailableHeros"/> available, and every free career.</summary>
    public void updateCareersAvailablility()
    {
        var careers = CareerManage.instance.Careers;
        foreach (var index in availableHeros)
        {
            if (index >= 0 && index < careers.Length)
            {
                careers[index].IsAvailable = true;
            }
            else
            {
                ClientLog.Warning("available career " + index + " is not in the career table");
            }
        }

        foreach (var career in careers)
        {
            if (career.Status == Career.FREE)
            {
                career.IsAvailable = true;
            }
        }
    }

    /// <summary>The VIP state as the server reports it; setting it redraws the boost tray and sets the idle-coin cap.</summary>
    public bool IsVIP
    {
        get => isvip;
        set
        {
            isvip = value;
            CoreScreens.Current?.RedrawBoostTray(false);
            MaxIdleCoinMinutes = DefaultMaxIdleCoinMinutes;
        }
    }

    /// <summary>Whether free-coin rewards are doubled: reported so, or VIP.</summary>
    public bool DoubleFc { get => doubleFc || isvip; set => doubleFc = value; }

    /// <summary>Coins; a change is reported to analytics and shown.</summary>
    public int GoldCoin
    {
        get => goldcoin;
        set
        {
            ReportChange(goldcoin, value, GameConfig.Coin.GOLD_STR);
            Init(value, gem);
        }
    }

    /// <summary>Gems; a change is reported to analytics and shown.</summary>
    public int Gem
    {
        get => gem;
        set
        {
            ReportChange(gem, value, GameConfig.Coin.GEM_STR);
            Init(goldcoin, value);
        }
    }

    /// <summary>Idle-coin minutes now: the server's figure plus the minutes played since it was set.</summary>
    public short IdleCoinMin
    {
        get
        {
            var now = (float)Time.Now;
            if (idleCoinSetTime == 0)
            {
                idleCoinSetTime = now;
            }

            return (short)(int)(((now - idleCoinSetTime) / 60f) + idleCoinMin);
        }
        set
        {
            if (MaxIdleCoinMinutes == 0)
            {
                MaxIdleCoinMinutes = DefaultMaxIdleCoinMinutes;
            }

            idleCoinSetTime = (float)Time.Now;
            idleCoinMin = value;
        }
    }

    /// <summary>Sets coins and gems and shows them.</summary>
    public void Init(int logincoin, int logingem)
    {
        goldcoin = logincoin;
        gem = logingem;
        if (CoreScreens.Current is { } screens)
        {
            screens.ShowGems(gem);
            screens.ShowCoins(goldcoin);
        }
    }

    /// <summary>The idle-coin minutes, capped.</summary>
    public short GetMyCoinMin() => Math.Min(IdleCoinMin, MaxIdleCoinMinutes);

    /// <summary>The profile's own per-frame step, in place of a battle object's: the boost countdown.</summary>
    protected override void Update() => CountDownBoosts(Time.DeltaTime);

    /// <summary>The profile never moves on the battlefield.</summary>
    public override void Character_Move()
    {
    }

    private static void ReportChange(int old, int value, string currency)
    {
        if (old < value)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_fb_earn_curency, currency, (long)value - old, false);
        }
        else if (old > value)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_fb_spend_currency, currency, (long)old - value, false);
        }
    }
}
