/*
 * Throws random, often senseless values at the HUD's entry points and checks that it survives in
 * each of five battle modes. The test calls Feed 3000 times, and Feed picks one of twelve entries
 * and draws its arguments from the same Random. Time moves on now and then in between, so that
 * animations and timers overlap with new messages. At the end the slot count, the zoom control and
 * the error log are checked.
 */
using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;

namespace Morv.Client.Tests.UI.Hud;

/// <summary>
/// The HUD's entries from the server's messages fed values that no sound server sends: slot lists and counts, kills,
/// scores, rankings, kill notes, floating numbers, points and experience of any size and sign.
/// </summary>
[Collection(CoreState.Name)]
public sealed class HudGeneratedInputTests
{
    private const int Steps = 3000;

    [Theory]
    [InlineData(GameConfig.MODE_CODE_FFA)]
    [InlineData(GameConfig.MODE_CODE_TAG)]
    [InlineData(GameConfig.MODE_CODE_SURVIVE)]
    [InlineData(GameConfig.MODE_CODE_TIME)]
    [InlineData(GameConfig.MODE_CODE_LOT)]
    public void Any_values_leave_the_hud_whole_with_its_board_and_way_back(short mode)
    {
        using var hud = new HudFixture(mode);
        hud.Skill(3, 2, 5);
        hud.Skill(8, 1, 3);
        // The mode is the seed, so a failure comes back with the same values on the next run.
        // Adding a case or another draw in Feed shifts the whole sequence.
        var random = new Random(mode);
        for (var i = 0; i < Steps; i++)
        {
            Feed(hud, random);
            // Seven messages share one time step, so several can pile up before the HUD moves on.
            if (i % 7 == 0)
            {
                hud.Wait(0.1);
            }
        }

        hud.Wait(5);
        Assert.True(hud.Hud.slotIcons.Count <= Morv.Client.UI.Hud.TInGamePanel.MAX_SLOT_NUM);
        Assert.Equal(mode != GameConfig.MODE_CODE_LOT, hud.Shown("InGamePanel/zoom"));
        // Logged errors are allowed only if they contain the phrase 服务器说, "the server says"; any
        // other error fails the test.
        Assert.DoesNotContain(hud.Errors, e => !e.Contains("服务器说", StringComparison.Ordinal));
    }

    private static void Feed(HudFixture hud, Random random)
    {
        // The upper bound of Next is exclusive, so 128 and MaxValue + 1 let the largest value come
        // up too.
        sbyte Byte() => (sbyte)random.Next(-128, 128);
        short Short() => (short)random.Next(short.MinValue, short.MaxValue + 1);
        // Names can be empty, a format placeholder, markup, or a number from -200 to 199.
        string Name() => random.Next(4) switch { 0 => "", 1 => "{0}", 2 => "<b>x</b>", _ => random.Next(-200, 200).ToString(CultureInfo.InvariantCulture) };
        switch (random.Next(12))
        {
            case 0:
                hud.Hud.UpdateSlot([.. Enumerable.Range(0, random.Next(13)).Select(_ => Byte())]);
                break;
            case 1:
                hud.Hud.AddSlot(random.Next(-5, 300));
                break;
            case 2:
                hud.Hud.DelTurrets([Short()]);
                break;
            case 3:
                hud.Hud.BaseAttacked(Short());
                break;
            case 4:
                hud.Hud.ShowInGameMsg(Name());
                break;
            case 5:
                hud.Hud.SetKill(Short());
                break;
            case 6:
                hud.Hud.SetHudInfo(2, random.Next(int.MinValue, int.MaxValue));
                break;
            case 7:
                var rows = Enumerable.Range(0, random.Next(14)).Select(_ => new MorvPointer
                {
                    sortID = (byte)random.Next(256),
                    scoretK = Short(),
                    PlayerName = Name(),
                    AgentID = Short(),
                }).ToArray();
                hud.Root.UpdateRank(rows, Short(), Short(), Short(), Short());
                break;
            case 8:
                hud.Hud.ShowPublicKillNote(Name(), Name(), (byte)random.Next(256));
                break;
            case 9:
                hud.Hud.ShowFloatNumber((byte)random.Next(10), random.Next(-5, 20), random.Next(), (byte)random.Next(8), random.Next(), 0);
                break;
            case 10:
                // The tank's own count is set first, so that the panel and the tank agree on the
                // points.
                hud.Tank.UnallocatedSkillPoint = (byte)random.Next(256);
                hud.Hud.ShowPoints(hud.Tank.UnallocatedSkillPoint, random.Next(2) == 0);
                break;
            default:
                // The second value can be zero or negative, which covers a share of experience
                // with nothing to divide by.
                hud.Hud.SetExp(random.Next(-100, 100000), random.Next(-10, 1000));
                break;
        }
    }
}
