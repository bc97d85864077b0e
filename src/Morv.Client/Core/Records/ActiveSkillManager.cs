namespace Morv.Client.Core.Records;

/// <summary>The registry of skill definitions: a table by skill id and one list per kind of skill.</summary>
public sealed class ActiveSkillManager
{
    private const int SummonerSlot = 4;
    private const int BasicAttackSlot = -1;

    private ActiveSkill?[]? activeSkills;
    private readonly List<VerticalEffectSkill> verticalArray = [];
    private readonly List<TrackEffectSkill> trackEffectArray = [];
    private readonly List<LineEffectSkill> lineEffectArray = [];
    private readonly List<ChangePositionSkill> changePositionArray = [];
    private readonly List<RangeSkill> rangeArray = [];
    private readonly List<SelfSkill> selfArray = [];

    /// <summary>Summoner skill descriptions by summoner skill id; nothing fills it.</summary>
    public SkillInfo?[] summonerSkillInfos { get; set; } = [];

    /// <summary>Logs a skill that has no slot in the table; the application core points it at its log.</summary>
    public static Action<string> LogError { get; set; } = static text => ClientLog.Error(text);

    /// <summary>Most entries the table can use: skill ids are 16-bit, so a larger size only wastes memory.</summary>
    public const int MaxLength = short.MaxValue + 1;

    /// <summary>
    /// Replaces the table by <paramref name="size"/> empty entries; the lists stay. The size comes from the server,
    /// and one beyond the ids a skill can carry is cut down to <see cref="MaxLength"/> and logged.
    /// </summary>
    public void SetLength(int size)
    {
        if (size > MaxLength)
        {
            LogError($"a skill table of {size} entries is more than skill ids can fill; {MaxLength} kept");
            size = MaxLength;
        }

        activeSkills = new ActiveSkill?[Math.Max(size, 0)];
    }

    /// <summary>
    /// Stores the definition at its id and sets its kind. A skill whose id has no slot in the table (or that
    /// arrives before the table was sized) is skipped and logged.
    /// </summary>
    /// <returns>Whether the definition was stored.</returns>
    public bool AddActiveSkill(ActiveSkill activeSkill, int type)
    {
        if (activeSkills is null || activeSkill.Id < 0 || activeSkill.Id >= activeSkills.Length)
        {
            LogError($"skill {activeSkill.Id} has no slot in a table of {activeSkills?.Length ?? 0}; skipped");
            return false;
        }
        activeSkills[activeSkill.Id] = activeSkill;
        activeSkill.ActiveSkillType = type;
        return true;
    }

    /// <summary>None while no table exists or when the id is outside it; else the entry, which may be empty.</summary>
    public ActiveSkill? GetActiveSkillBySkillID(int skillID)
        => activeSkills is not null && skillID >= 0 && skillID < activeSkills.Length ? activeSkills[skillID] : null;

    public void AddVerticalEffectSkill(VerticalEffectSkill skill) => verticalArray.Add(skill);

    public void AddTrackEffectSkill(TrackEffectSkill skill) => trackEffectArray.Add(skill);

    public void AddLineEffectSkill(LineEffectSkill skill) => lineEffectArray.Add(skill);

    public void AddChangePositionSkill(ChangePositionSkill skill) => changePositionArray.Add(skill);

    public void AddRangeSkill(RangeSkill skill) => rangeArray.Add(skill);

    public void AddSelfSkill(SelfSkill skill) => selfArray.Add(skill);

    public VerticalEffectSkill? GetVerticalEffectSkill(int skillID) => verticalArray.Find(s => s.Id == skillID);

    public TrackEffectSkill? GetTrackEffectSkill(int skillID) => trackEffectArray.Find(s => s.Id == skillID);

    public LineEffectSkill? GetLineEffectSkill(int skillID) => lineEffectArray.Find(s => s.Id == skillID);

    public ChangePositionSkill? GetChangePositionSkill(int skillID) => changePositionArray.Find(s => s.Id == skillID);

    public RangeSkill? GetRangeSkill(int skillID) => rangeArray.Find(s => s.Id == skillID);

    public SelfSkill? GetSelfSkill(int skillID) => selfArray.Find(s => s.Id == skillID);

    /// <summary>The first self skill whose motion style (its slot icon) is <paramref name="icon"/>.</summary>
    public SelfSkill? GetSelfSkillWithIcon(int icon) => selfArray.Find(s => s.MotionStyle == icon);

    public int GetSelfSkillNum() => selfArray.Count;

    public void CleanLineSkills() => lineEffectArray.Clear();

    public void CleanSelfSkills() => selfArray.Clear();

    /// <summary>
    /// The skill id behind a slot of a tank class: slot 4 the summoner skill of the profile, slot -1 the basic
    /// attack, any other the slot's switch id (-1 for an empty or missing slot).
    /// </summary>
    public int GetMySkillIDByIconIndex(int skillIndex, int careerID)
    {
        var career = CareerManage.instance.Careers[careerID];
        return skillIndex switch
        {
            SummonerSlot => DataEnvironment.m_instance?.Summoner.summonSkillInfo?.Id ?? -1,
            BasicAttackSlot => career.CommonAttackSkillId,
            _ when skillIndex >= 0 && skillIndex < career.Skillinfos.Length => career.Skillinfos[skillIndex]?.switchID ?? -1,
            _ => -1,
        };
    }

    public ActiveSkill? GetMyActiveSkillByIconIndex(int index, int careerID)
        => GetActiveSkillBySkillID(GetMySkillIDByIconIndex(index, careerID));

    public ActiveSkill? GetMyCommonAttackSkill(int careerid)
        => GetActiveSkillBySkillID(GetMySkillIDByIconIndex(BasicAttackSlot, careerid));

    /// <summary>Slot 4: the profile's summoner skill; any other slot: that slot's description of the class, or none.</summary>
    public SkillInfo? GetSkillInfoByLocalSkillIndex(int skillIndex, int careerID)
    {
        if (skillIndex == SummonerSlot)
            return DataEnvironment.m_instance?.Summoner.summonSkillInfo;
        var infos = CareerManage.instance.Careers[careerID].Skillinfos;
        return skillIndex >= 0 && skillIndex < infos.Length ? infos[skillIndex] : null;
    }
}
