using System.Globalization;
using Morv.Client.Art;
using Morv.Client.Art.Ground;
using Morv.Client.Art.Objects;
using Morv.Client.Art.Tanks;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Map;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Controls;

/// <summary>
/// Puts the battle's presentation in place: the templates of the tank bodies and the monsters as painted sprites,
/// the effect catalogue, and at each battle's set-up the main camera's follower, map and desktop sticks.
/// </summary>
public static class BattlePresentation
{
    /// <summary>Sorting order of monsters, crates and buildings.</summary>
    public const int MonsterOrder = 5;

    /// <summary>Sorting order of the map cells' faces: over the floor, under the objects.</summary>
    public const int FaceOrder = -10;

    /// <summary>Installs the presentation; call after the core's templates are set.</summary>
    public static void Install()
    {
        RegisterTemplates();
        // The catalogue builds its effect templates, which no menu needs: the first battle makes it.
        SceneModule.EffectCatalogueStarting = _ => EnsureCatalogue();
        if (!ClientScenes.BattleSceneParts.Contains(MinimapPlan.AddTo))
        {
            ClientScenes.BattleSceneParts.Add(MinimapPlan.AddTo);
        }

        var built = SceneModule.LocalTankBuilt;
        if (built is null || !built.GetInvocationList().Any(d => d.Method.Name == nameof(InitTank)))
        {
            SceneModule.LocalTankBuilt = built + InitTank;
        }
    }

    /// <summary>The local tank's set-up, once the battle has built it; the effect catalogue is there from then on.</summary>
    private static void InitTank(PlayControl tank)
    {
        EnsureCatalogue();
        if (GlobalManage.m_globaManage?.m_mainCamera is { IsDestroyed: false } camera)
        {
            Equip(camera);
        }

        tank.Init();
        tank.AttachToHud();
    }

    /// <summary>Makes the effect catalogue once and hands it to the effect pool.</summary>
    public static EffectManager EnsureCatalogue()
    {
        if (EffectManager.m_instance is not { } catalogue)
        {
            catalogue = new EffectManager(EffectTemplates.Load);
            catalogue.SetFilter(TankBodies.All.Select(b => b.Key));
            catalogue.Init();
        }

        ResourceManager.Catalogue ??= catalogue;
        return catalogue;
    }

    /// <summary>Gives the main camera an orthographic camera, the follower and the sticks.</summary>
    public static Node Equip(Node camera)
    {
        var eye = camera.GetComponent<Camera>() ?? camera.AddComponent<Camera>();
        eye.OrthographicSize = PlayControl.BaseCameraSize;
        eye.CullingMask = Camera.Everything & ~(1 << MinimapPlan.PlanLayer);
        camera.Position = new Vector3(0, 0, CSmoothFollow.CameraZ);
        if (camera.GetComponent<CSmoothFollow>() is null)
        {
            camera.AddComponent<CSmoothFollow>();
        }

        if (camera.GetComponent<DesktopSticks>() is null)
        {
            camera.AddComponent<DesktopSticks>();
        }

        var map = camera.GetComponent<MorvMapManager>() ?? camera.AddComponent<MorvMapManager>();
        for (var face = 0; face < map.blockFaces.Length; face++)
        {
            map.blockFaces[face] = FaceTemplate(face);
        }

        return camera;
    }

    /// <summary>The face of a map cell: its picture over the cell, whose corner is the node's place.</summary>
    public static Node FaceTemplate(int face)
    {
        var theme = DataEnvironment.m_instance?.lighting ?? true ? BattleTheme.LightDefault : BattleTheme.DarkDefault;
        var node = new Node("face" + face.ToString(CultureInfo.InvariantCulture));
        var picture = node.AddChild("c");
        var half = GroundPainter.CellSize / 2;
        picture.LocalPosition = new Vector3(half, half, 0);
        TemplateSprite.On(picture, GroundPainter.Face(face, theme, Math.Max(1, Screen.Density)), FaceOrder);
        node.Layer = GameConfig.LAYER_GROUND;
        picture.Layer = GameConfig.LAYER_GROUND;
        node.SetActive(true);
        return node;
    }

    /// <summary>A tank template: the looks build the body of whatever class the player shows.</summary>
    public static Node TankTemplate()
    {
        var tank = new Node("tank") { Smoothed = true };
        tank.AddComponent<TankLooks>();
        tank.AddComponent<CharacterAnimation>();
        tank.AddChild(PlayerRole.SkinChild);
        return tank;
    }

    /// <summary>Radius and line width of a turret's warning ring, world units at level 1.</summary>
    private const float TurretRingRadius = 0.75f;
    private const float TurretRingWidth = 0.05f;

    /// <summary>A monster template: its painted picture, in the neutral colour.</summary>
    public static Node MonsterTemplate(MonsterSpec entry)
    {
        var monster = new Node("monster" + entry.Type) { Smoothed = true };
        var density = Math.Max(1, Screen.Density);
        if (entry.Kind is MonsterKind.Turret)
        {
            TurretBody(monster, density);
        }
        else
        {
            TemplateSprite.On(monster, MonsterPainter.Get(entry, CampColors.Red, density), MonsterOrder);
        }

        monster.AddComponent<CharacterAnimation>();
        if (entry.Kind is MonsterKind.Turret or MonsterKind.Base)
        {
            // The server's turret shots name their caster as a turret; a copy without the class is never found as one.
            monster.AddComponent<Turret>();

            // A thin ring round a turret in the friend or foe colour tells at a glance whose it is; a base is too
            // big for one.
            if (entry.Kind is MonsterKind.Turret)
            {
                var warn = monster.AddChild(Turret.WarnChild).AddComponent<Widgets.Circle>();
                warn.radius = TurretRingRadius;
                warn.width = TurretRingWidth;
                warn.numSegments = 64;
            }
        }
        else if (entry.Kind is MonsterKind.Crate or MonsterKind.GoldCrate)
        {
            // Crates stand still when pushed, and flash and shake when hit.
            monster.AddComponent<Box>();
        }
        else if (entry.Kind is MonsterKind.Vehicle)
        {
            // A vehicle turns to where it drives, carries its rider and is nobody's target.
            monster.AddComponent<Vehicle>();
        }
        else if (entry.Kind is MonsterKind.SkillBall)
        {
            // A skill ball is picked up, not shot: auto-aim passes it by.
            monster.AddComponent<SkillBall>();
        }

        return monster;
    }

    /// <summary>
    /// A turret in parts: its plate "feet", the barrel "weapon" (with its gun point "0/AP0") that turns to where it
    /// aims, and the dome "face/face/c" (its main sprite, which flashes when hit), in the neutral colour.
    /// </summary>
    private static void TurretBody(Node turret, float density)
    {
        var parts = MonsterPainter.Turret(CampColors.Red, density);
        TemplateSprite.On(turret.AddChild("feet"), parts.Feet, MonsterOrder);
        var weapon = turret.AddChild("weapon");
        TemplateSprite.On(weapon, parts.Weapon, MonsterOrder + 1);
        weapon.AddChild("0").AddChild("AP0").LocalPosition = new Vector3(parts.GunPoint, 0);
        TemplateSprite.On(turret.AddChild("face").AddChild("face").AddChild("c"), parts.Face, MonsterOrder + 2);
    }

    private static void RegisterTemplates()
    {
        BattleTemplates.Register(BattleTemplates.CategoryTank, PlayerRole.FallbackFaceKey, TankTemplate());
        for (var i = 0; i < TankBodies.All.Count; i++)
        {
            BattleTemplates.Register(BattleTemplates.CategoryTank, i.ToString(CultureInfo.InvariantCulture), TankTemplate());
        }

        foreach (var entry in MonsterTable.All)
        {
            BattleTemplates.Register(BattleTemplates.CategoryMonster, entry.Type.ToString(CultureInfo.InvariantCulture), MonsterTemplate(entry));
        }
    }
}
