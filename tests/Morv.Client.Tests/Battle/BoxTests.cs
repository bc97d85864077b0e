using System.Numerics;
using Morv.Client.Art.Objects;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Objects;
using Morv.Client.Tests.Core;
using SkiaSharp;

namespace Morv.Client.Tests.Battle;

/// <summary>Monster templates by kind: crates are boxes that stand when pushed and flash when hit; turrets wear a ring.</summary>
[Collection(CoreState.Name)]
public sealed class BoxTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(MonsterKind.Crate, true)]
    [InlineData(MonsterKind.GoldCrate, true)]
    [InlineData(MonsterKind.Drone, false)]
    public void A_crate_from_its_template_is_a_box_that_flashes_when_hit_and_is_not_pushed(MonsterKind kind, bool isBox)
    {
        var entry = MonsterTable.All.First(m => m.Kind == kind);
        var node = BattlePresentation.MonsterTemplate(entry).Clone();
        var monster = node.GetComponent<Monster>();
        Assert.Equal(isBox, monster is Box);
        if (monster is not Box box)
        {
            return;
        }

        box.InitRender();
        Assert.NotNull(box.render);
        box.render!.Tint = SKColors.Red;
        box.HurtColor();
        Assert.Equal(SKColors.White, box.render.Tint);

        box.AddVelocity(new Vector2(3, 4), false);
        Assert.Equal(Vector2.Zero, box.GetVelocity());
    }

    [Theory]
    [InlineData(MonsterKind.Turret, true)]
    [InlineData(MonsterKind.Base, false)]
    public void A_turret_carries_a_warning_ring_that_its_camp_colours(MonsterKind kind, bool ringed)
    {
        var node = BattlePresentation.MonsterTemplate(MonsterTable.All.First(m => m.Kind == kind)).Clone();
        Assert.Equal(ringed, node.Find(Turret.WarnChild)?.GetComponent<Morv.Client.Battle.Widgets.Circle>() is not null);
    }
}
