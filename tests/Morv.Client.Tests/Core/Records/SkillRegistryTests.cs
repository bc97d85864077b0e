/*
 * Checks what a freshly built ActiveSkillManager answers once skills have been added, the table
 * sized or an id has fallen outside it, and what the career table returns by key and by index. The
 * constructor and Dispose reset CareerManage around each case, because xUnit builds a new instance
 * of the class for every one. Tests that replace ActiveSkillManager.LogError or
 * DataEnvironment.m_instance put them back in a finally block, since those are static and would
 * leak into later tests. The collection attribute keeps the class from running in parallel with
 * others that use the same statics.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;

using Morv.Client.Tests.Core;

namespace Morv.Client.Tests.Core.Records;

/// <summary>The skill registry, the motion style's slot index and the career table lookups.</summary>
[Collection(CoreState.Name)]
public sealed class SkillRegistryTests : IDisposable
{
    public SkillRegistryTests() => CareerManage.Reset();

    public void Dispose() => CareerManage.Reset();

    /// <summary>
    /// The expected values agree with the C# remainder by ten, which keeps the sign of the style:
    /// 23 gives 3 and -13 gives -3, not 7.
    /// </summary>
    [Theory]
    [InlineData(23, 3)]
    [InlineData(-13, -3)]
    [InlineData(8, 8)]
    public void Motion_style_sets_the_slot_index(int style, int index)
        => Assert.Equal(index, new SelfSkill { MotionStyle = style }.SkillIndex);

    [Fact]
    public void Table_takes_the_later_of_one_id_while_kind_lookups_keep_the_first()
    {
        var registry = new ActiveSkillManager();
        // Asked before SetLength, the lookup has to answer null instead of throwing.
        Assert.Null(registry.GetActiveSkillBySkillID(5));
        registry.SetLength(10);
        // Two separate objects share id 5, so Assert.Same can tell by reference which of them a
        // lookup kept.
        var first = new LineEffectSkill { Id = 5 };
        var second = new LineEffectSkill { Id = 5 };
        foreach (var skill in new[] { first, second })
        {
            Assert.True(registry.AddActiveSkill(skill, 3));
            registry.AddLineEffectSkill(skill);
        }
        Assert.Same(second, registry.GetActiveSkillBySkillID(5));
        Assert.Same(first, registry.GetLineEffectSkill(5));
        Assert.Equal(3, second.ActiveSkillType);
    }

    [Fact]
    public void A_table_size_beyond_the_skill_ids_is_cut_to_what_they_can_fill()
    {
        var logged = new List<string>();
        var before = ActiveSkillManager.LogError;
        ActiveSkillManager.LogError = logged.Add;
        try
        {
            // Two thousand million entries would take 16 GB before the first skill arrived.
            var registry = new ActiveSkillManager();
            registry.SetLength(int.MaxValue);
            Assert.Single(logged);
            // The highest id a short can hold, 32767, must still fit after the cut, so the limit
            // may not fall below 32768 entries.
            Assert.True(registry.AddActiveSkill(new RangeSkill { Id = short.MaxValue }, 5));
        }
        finally
        {
            ActiveSkillManager.LogError = before;
        }
    }

    /// <summary>
    /// A table of length 10 holds ids 0 to 9, so 10 is the first id above it and -1 the first
    /// below.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    public void A_skill_outside_the_table_is_skipped_and_logged(short id)
    {
        var logged = new List<string>();
        var before = ActiveSkillManager.LogError;
        ActiveSkillManager.LogError = logged.Add;
        try
        {
            var registry = new ActiveSkillManager();
            registry.SetLength(10);
            Assert.False(registry.AddActiveSkill(new RangeSkill { Id = id }, 5));
            Assert.Single(logged);
            Assert.Null(registry.GetActiveSkillBySkillID(id));
        }
        finally
        {
            ActiveSkillManager.LogError = before;
        }
    }

    [Fact]
    public void Self_skill_by_icon_returns_the_first_match()
    {
        var registry = new ActiveSkillManager();
        // The styles 3, 8 and 8 become slot indexes 3, 8 and 8, so a search for 8 has two
        // candidates and must return element 1.
        var icons = new[] { 3, 8, 8 }.Select(i => new SelfSkill { MotionStyle = i }).ToArray();
        foreach (var skill in icons)
            registry.AddSelfSkill(skill);
        Assert.Same(icons[1], registry.GetSelfSkillWithIcon(8));
        Assert.Equal(3, registry.GetSelfSkillNum());
        Assert.Equal(0, icons[0].GetCastRange(3));
        // The argument counts from one: GetCastRange(1) reads the first entry, 4.5. The skill
        // above, with no ranges set, answers 0.
        Assert.Equal(4.5f, new RangeSkill { CastRange = [4.5f, 6f] }.GetCastRange(1));
    }

    [Fact]
    public void Slot_ids_come_from_the_class_and_the_profile()
    {
        DataEnvironment.m_instance = new DataEnvironment();
        try
        {
            DataEnvironment.m_instance.Summoner.summonSkillInfo = new SkillInfo { Id = 77 };
            CareerManage.instance.Careers =
            [
                new Career { Key = "base", CommonAttackSkillId = 12, Skillinfos = [new SkillInfo { switchID = 40 }, null] },
            ];
            var registry = new ActiveSkillManager();
            // Slot 4 is answered from the profile's summon skill and -1 from the career's common
            // attack. Slot 0 gives the switchID of the first skill, and the null entry in slot 1
            // gives -1.
            Assert.Equal(77, registry.GetMySkillIDByIconIndex(4, 0));
            Assert.Equal(12, registry.GetMySkillIDByIconIndex(-1, 0));
            Assert.Equal(40, registry.GetMySkillIDByIconIndex(0, 0));
            Assert.Equal(-1, registry.GetMySkillIDByIconIndex(1, 0));
            // Career 3 does not exist in the one-entry table. The call throws even for slot 4,
            // whose answer comes from the profile, so callers must pass a valid career there too.
            Assert.Throws<IndexOutOfRangeException>(() => registry.GetMySkillIDByIconIndex(4, 3));
        }
        finally
        {
            DataEnvironment.m_instance = null;
        }
    }

    [Fact]
    public void Career_lookup_by_key_returns_the_first_index()
    {
        CareerManage.instance.Careers = [new Career { Key = "a" }, new Career { Key = "b" }, new Career { Key = "a" }];
        Assert.Equal(0, CareerManage.instance.GetCareerIDByName("a"));
        // Keys are compared with case, so "A" does not find "a" and the answer is -1.
        Assert.Equal(-1, CareerManage.instance.GetCareerIDByName("A"));
        Assert.Equal("b", CareerManage.instance.GetCareerNameByID(1));
        Assert.Equal(Career.FREE, CareerManage.instance.Careers[0].Status);
    }
}
