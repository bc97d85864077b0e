/*
 * Checks that Node.Clone copies a whole tree with its components, and that the copy wakes
 * independently of its source. Gun and Body hold the kinds of member that matter: plain values,
 * nodes and components inside or outside the tree, an array, a list and a dictionary. The first
 * test compares copy and source outside any scene; the second adds a copy to one.
 */
using System.Numerics;
using Morv.Engine.Scenes;

namespace Morv.Engine.Tests.Pooling;

public sealed class CloneTests : IDisposable
{
    public CloneTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void A_copy_has_its_own_tree_fields_and_references_inside_it()
    {
        var outside = new Node("outside");
        var tank = new Node("tank") { LocalPosition = new Vector3(1, 2, 0), LocalScale = new Vector3(2) };
        var turret = tank.AddChild("turret");
        turret.SetActive(false);
        turret.Layer = 5;
        var muzzle = turret.AddChild("muzzle");
        var gun = turret.AddComponent(new Gun { Power = 7, Muzzle = muzzle, Outside = outside });
        // Body sits on the root but refers to a component on a child, and its array mixes a node
        // inside the tree with one outside. References have to be matched over the whole tree, not
        // node by node.
        var body = tank.AddComponent(new Body { Gun = gun, Points = [muzzle, outside], Levels = [1, 2], Marks = { ["a"] = 1 } });

        var copy = tank.Clone();

        var copyTurret = copy.Child("turret");
        var copyGun = copyTurret.Require<Gun>();
        var copyBody = copy.Require<Body>();
        Assert.NotSame(gun, copyGun);
        Assert.Equal(7, copyGun.Power);
        // A reference into the tree is turned to the matching copy, while one that leads out of it
        // keeps its target.
        Assert.Same(copyTurret.Child("muzzle"), copyGun.Muzzle);
        Assert.Same(outside, copyGun.Outside);
        Assert.Same(copyGun, copyBody.Gun);
        Assert.Equal([copyTurret.Child("muzzle"), outside], copyBody.Points);
        Assert.NotSame(body.Levels, copyBody.Levels);
        // Marks has no setter, yet the copy must still get its own dictionary with the entries in
        // it.
        Assert.NotSame(body.Marks, copyBody.Marks);
        Assert.Equal(1, copyBody.Marks["a"]);
        Assert.False(copyTurret.ActiveSelf);
        Assert.Equal(5, copyTurret.Layer);
        Assert.Equal(new Vector3(1, 2, 0), copy.LocalPosition);
        Assert.Equal(new Vector3(2), copy.LocalScale);
        Assert.Null(copy.Parent);
        Assert.Same(copy, copyGun.Node.Parent);
    }

    [Fact]
    public void A_copy_wakes_on_its_own_when_it_enters_a_scene()
    {
        var template = new Node("fx");
        var gun = template.AddComponent(new Gun());
        var scene = Runtime.Current.Scenes.Persistent;
        // The template never enters a scene, so its Awake does not run. The copy's runs once, on
        // being added.
        var copy = scene.Add(template.Clone());
        Assert.Equal(1, copy.Require<Gun>().Awakened);
        Assert.Equal(0, gun.Awakened);
        Assert.True(copy.Require<Gun>().IsActiveAndEnabled);
    }

    private sealed class Gun : Component
    {
        public int Power { get; set; }

        public Node? Muzzle { get; set; }

        public Node? Outside { get; set; }

        public int Awakened { get; private set; }

        protected override void Awake() => Awakened++;
    }

    private sealed class Body : Component
    {
        public Gun? Gun { get; set; }

        public Node[] Points { get; set; } = [];

        public List<int> Levels { get; set; } = [];

        public Dictionary<string, int> Marks { get; } = [];
    }
}
