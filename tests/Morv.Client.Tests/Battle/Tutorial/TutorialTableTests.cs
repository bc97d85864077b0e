using System.Numerics;
using Morv.Client.Battle.Tutorial;
using Morv.Client.Core;
using Morv.Client.Tests.Core;

namespace Morv.Client.Tests.Battle.Tutorial;

/// <summary>The tutorial's ring of targets and the words of its hints.</summary>
[Collection(CoreState.Name)]
public sealed class TutorialTableTests
{
    // Ring point i: angle 30 i - floor(i * i / 5) degrees, radius 200 + 22 i map units, around the tank.
    [Theory]
    [InlineData(0, 0, 200)]
    [InlineData(3, 89, 266)]
    [InlineData(7, 201, 354)]
    [InlineData(12, 332, 464)]
    [InlineData(13, 357, 486)]
    [InlineData(15, 405, 530)]
    public void The_ring_lies_around_the_tank_in_map_units(int i, int degrees, int radius)
    {
        var tank = new Vector2(1.5f, -2);
        var ring = DataEnvironment.RingAround(tank);
        var r = degrees * MathF.PI / 180;
        var expected = new Vector2(150, -200) + radius * new Vector2(MathF.Cos(r), MathF.Sin(r));
        Assert.Equal(16, ring.Length);
        Assert.Equal(expected.X, ring[i].X, 2);
        Assert.Equal(expected.Y, ring[i].Y, 2);
    }

    [Theory]
    // The four keys are joined by no-break spaces, so that a line never parts them.
    [InlineData("leftTip", "W\u00A0A\u00A0S\u00A0D")]
    [InlineData("rightTip", "mouse")]
    [InlineData("midTip", "press 1")]
    [InlineData("midTip2", "press 1")]
    [InlineData("skill", "press 1")]
    [InlineData("slot", "Enter")]
    public void Every_hint_that_names_a_touch_control_also_names_its_keys_or_mouse(string tip, string keys)
    {
        CoreState.Reset();
        var text = TutorialHints.TextForTip(tip);
        Assert.Contains(keys, text, StringComparison.Ordinal);
        Assert.Equal(TutorialHints.ForTip("leftTip"), TutorialHints.ForBanner("TIP_MOVE"));
        Assert.Equal(TutorialHints.ForTip("rightTip"), TutorialHints.ForBanner("TIP_FIRE"));
    }
}
