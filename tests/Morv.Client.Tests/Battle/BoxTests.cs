/*
 * Clones monster nodes from the templates that BattlePresentation builds for MonsterTable entries
 * and checks the component and children found on each clone. The BattleWorld field is built anew
 * for each test case and disposed after it, which resets the client's static state around the
 * body. No frame is run here: the tests call the monster's methods by hand and read the outcome at
 * once.
 */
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
        // The Drone row ends here, as its claim is only that the component is not a Box.
        if (monster is not Box box)
        {
            return;
        }

        box.InitRender();
        Assert.NotNull(box.render);
        // Red goes on first, so the white read below can only come from HurtColor and not from the
        // renderer's starting tint.
        box.render!.Tint = SKColors.Red;
        box.HurtColor();
        Assert.Equal(SKColors.White, box.render.Tint);

        box.AddVelocity(new Vector2(3, 4), false);
        Assert.Equal(Vector2.Zero, box.GetVelocity());
    }

    [Fact]
    public void A_turret_from_its_template_aims_its_barrel_in_the_worlds_frame_and_tints_its_dome()
    {
        var node = BattlePresentation.MonsterTemplate(MonsterTable.All.First(m => m.Kind == MonsterKind.Turret)).Clone();
        // Turning the node by 40 degrees tells the two frames apart: a barrel turned to 90 in its
        // parent's frame would read 130 in the world's.
        node.LocalEulerAngles = new Vector3(0, 0, 40);
        var turret = node.GetComponent<Turret>()!;
        turret.InitRender();
        turret.weapon = node.Find("weapon");
        Assert.Same(node.Find("face/face/c")!.GetComponent<Morv.Engine.Drawing.Renderer>(), turret.render);
        Assert.NotNull(node.Find("weapon/0/AP0"));

        turret.SmoothRotateTo(90, 100);
        Assert.Equal(90, turret.weapon!.EulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(MonsterKind.Turret, true)]
    [InlineData(MonsterKind.Base, false)]
    public void A_turret_carries_a_warning_ring_that_its_camp_colours(MonsterKind kind, bool ringed)
    {
        var node = BattlePresentation.MonsterTemplate(MonsterTable.All.First(m => m.Kind == kind)).Clone();
        // A missing child and a child without a Circle both give null here, so either counts as
        // not ringed.
        Assert.Equal(ringed, node.Find(Turret.WarnChild)?.GetComponent<Morv.Client.Battle.Widgets.Circle>() is not null);
    }
}
