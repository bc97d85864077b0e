using Morv.Client.Art;
using Morv.Client.Art.Aim;
using Morv.Client.Art.Tanks;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Objects;

/// <summary>
/// Puts a tank's body on its node as sprites: treads, the coloured hull as its face, the turret with its barrels
/// under "weapon" and the auto guns under "auto", all under a child named after the class key. It rebuilds the
/// body when the class or the camp changes, scrolls the treads while the tank moves, kicks barrels back on a shot,
/// and draws the hurt flash, the rim light and the wrecked face.
/// </summary>
public sealed class TankLooks : Component, ILivingLooks
{
    /// <summary>Sorting order of the treads; the hull, turret and guns sit above it.</summary>
    public const int TreadsOrder = 0;

    /// <summary>Seconds of the hurt flash.</summary>
    public const float FlashSeconds = 0.12f;

    /// <summary>Tread frames per world unit driven.</summary>
    private const float TreadFramesPerUnit = 12;

    private string? m_builtKey;
    private Node? m_oldBody;
    private bool m_builtThisLife;
    private float m_transformStart = -1;
    private SKColor m_builtColour;
    private Node? m_body;
    private SpriteRenderer? m_treads;
    private TankParts? m_parts;
    private readonly List<(Node Barrel, Vector2 Home, Vector2 Back, float ShotAt)> m_barrels = [];

    /// <summary>False once every barrel is back at rest after its last kick, until the next shot.</summary>
    private bool m_recoiling = true;
    private float m_treadTravel;
    private float m_flashUntil;
    private Vector3 m_lastPosition;
    private Node? m_placedHud;
    private Node? m_markName;
    private Node? m_markFrame;
    private Node? m_nameSpot;
    private Node? m_hpSpot;
    private PlayerRole? m_owner;

    /// <summary>Set when the wreck is put up: a living tank looks for its wreck only after one was put up.</summary>
    private bool m_wrecked;

    /// <summary>Seconds the barrels have been kicked, by barrel; read by the sheet.</summary>
    public int BarrelCount => m_barrels.Count;

    /// <summary>The role on this node; kept between frames, looked up again once it is gone or is another node's.</summary>
    private PlayerRole? Owner
    {
        get
        {
            if (m_owner is not { IsDestroyed: false } owner || owner.Node != Node)
            {
                m_owner = owner = Node.GetComponent<PlayerRole>();
            }

            return owner;
        }
    }

    protected override void Update()
    {
        if (Owner is not { } owner)
        {
            return;
        }

        var colour = ColourOf(owner);
        if (owner.FaceKey != m_builtKey || colour != m_builtColour || m_body is null || m_body.IsDestroyed)
        {
            Build(owner, colour);
        }
        else
        {
            PlaceMarker(owner);
        }

        owner.RegisterAutoGuns();

        if (!owner.dead && m_wrecked && TakeWreck() is { } wreck)
        {
            // Back to life: the wreck goes and the body shows again.
            wreck.Destroy();
            m_body?.SetActive(true);
            foreach (var part in m_body?.Children ?? [])
            {
                part.SetActive(true);
            }

            // The death faded every part out; the new life shows them at its own alpha again.
            owner.ResetColor(null);
        }

        AnimateTreads();
        AnimateRecoil();
        AnimateTransform();
        if (m_flashUntil > 0 && Time.Now >= m_flashUntil && owner.render is { } face)
        {
            face.Tint = owner.myColor.WithAlpha(face.Tint.Alpha);
            m_flashUntil = 0;
        }
    }

    /// <summary>Taken back by the pool: no transform, flash, kick or aim of this life is left for the next.</summary>
    protected override void OnDisable()
    {
        m_oldBody?.Destroy();
        m_oldBody = null;
        m_transformStart = -1;
        m_flashUntil = 0;
        m_builtThisLife = false;
        if (m_body is { IsDestroyed: false } body)
        {
            body.LocalScale = Vector3.One;
        }

        for (var i = 0; i < m_barrels.Count; i++)
        {
            m_barrels[i] = m_barrels[i] with { ShotAt = -1 };
        }

        m_recoiling = true;
        AnimateRecoil();
        Node.Find(AimPainter.AimChild)?.SetActive(false);
        Node.Find(AimPainter.ArrowChild)?.SetActive(false);
        Node.Find("wreck")?.Destroy();
    }

    /// <summary>
    /// Puts the HUD marker's name above the body and its HP frame below it, where the body keeps their places, at
    /// the camera's present zoom and the tank's size: the marker lives in interface units, the body in world units.
    /// </summary>
    private void PlaceMarker(PlayerRole owner)
    {
        if (owner.m_hud is not { IsDestroyed: false } hud || m_body is not { IsDestroyed: false } body)
        {
            return;
        }

        if (hud != m_placedHud)
        {
            m_placedHud = hud;
            m_markName = hud.Find(MarkerName);
            m_markFrame = hud.Find(MarkerFrame);
        }

        var camera = Camera.Main;
        var units = camera is { OrthographicSize: > 0 } ? Core.ScreenLayout.activeHeight / (2 * camera.OrthographicSize) : DefaultMarkerUnits;
        var scale = Node.LocalScale.Y * units;
        Place(m_markName, Spot(ref m_nameSpot, body, TankChildren.Name), scale);
        Place(m_markFrame, Spot(ref m_hpSpot, body, TankChildren.Hp), scale);

        static void Place(Node? mark, Node? spot, float scale)
        {
            if (mark is { IsDestroyed: false } && spot is not null)
            {
                var at = new Vector3(spot.LocalPosition.X * scale, spot.LocalPosition.Y * scale, 0);
                if (mark.LocalPosition != at)
                {
                    mark.LocalPosition = at;
                }
            }
        }
    }

    /// <summary>
    /// A child of the body found by name, kept between frames: every tank looks its marker's spots up each frame,
    /// and walking the body's children for them costs more than the rest of the placing.
    /// </summary>
    private static Node? Spot(ref Node? kept, Node body, string name)
    {
        if (kept is not { IsDestroyed: false } spot || spot.Parent != body || spot.Name != name)
        {
            kept = spot = body.Find(name);
        }

        return spot;
    }

    /// <summary>The wreck under the node, if there is one; after this the tank looks for it again only once wrecked anew.</summary>
    private Node? TakeWreck()
    {
        m_wrecked = false;
        return Node.Find("wreck");
    }

    /// <summary>Interface units per world unit when no camera shows the battle.</summary>
    private const float DefaultMarkerUnits = 100;

    /// <summary>The marker's name line.</summary>
    private const string MarkerName = "name";

    /// <summary>The marker's HP frame.</summary>
    private const string MarkerFrame = "frame";

    /// <summary>The body's colour: the local tank and its camp blue, everyone else by camp (never blue), unknown camps red.</summary>
    public static SKColor ColourOf(LivingObject owner)
    {
        var local = Core.DataEnvironment.m_instance?.ControlPlayer;
        if (owner == local || (local is not null && owner.camp > 0 && owner.camp == local.camp))
        {
            return CampColors.Blue;
        }

        // Blue marks the own side only; an enemy in the blue camp shows red.
        var colour = owner.camp is >= 0 and <= 3 ? CampColors.Of(owner.camp) : CampColors.Red;
        return colour == CampColors.Blue ? CampColors.Red : colour;
    }

    /// <summary>Builds the body of a class key in a colour under a child named after the key.</summary>
    public void Build(PlayerRole owner, SKColor colour)
    {
        // A living tank that changes class (an upgrade) plays the transform; anything else swaps at once.
        // The guns of the body that goes leave the registry; the new body's join it on the next frame.
        owner.CleanAutoGun();
        var upgrade = m_builtThisLife && m_body is { IsDestroyed: false } && m_builtKey != owner.FaceKey && m_builtColour == colour
            && !owner.dead && Node.ActiveInHierarchy && !owner.SwitchBodyAtOnce;
        owner.SwitchBodyAtOnce = false;
        m_oldBody?.Destroy();
        m_oldBody = null;
        if (upgrade)
        {
            m_oldBody = m_body;
            m_oldBody!.Name = "old";
            m_transformStart = (float)Time.Now;
        }
        else
        {
            m_body?.Destroy();
            m_transformStart = -1;
        }

        m_barrels.Clear();
        m_recoiling = true;
        var density = Math.Max(1, Screen.Density);
        var parts = TankPainter.Paint(owner.FaceKey, colour, density);
        m_parts = parts;
        var body = Node.AddChild(owner.FaceKey);
        m_body = body;
        m_treads = Sprite(body.AddChild(TankChildren.Treads), parts.TreadFrames[0], TreadsOrder);
        var face = body.AddChild("face").AddChild("face").AddChild("c");
        Sprite(face, parts.Hull, TreadsOrder + 1);
        var weapon = body.AddChild(TankChildren.Weapon);
        weapon.LocalEulerAngles = new Vector3(0, 0, owner.oldangle);
        for (var i = 0; i < parts.Barrels.Count; i++)
        {
            var barrel = parts.Barrels[i];
            var node = weapon.AddChild(TankChildren.Barrel(i));
            node.LocalPosition = new Vector3(barrel.Mount, 0);
            node.LocalEulerAngles = new Vector3(0, 0, barrel.Angle);
            Sprite(node, barrel.Sprite, TreadsOrder + 2);
            weapon.AddChild(barrel.GunPointName).LocalPosition = new Vector3(barrel.GunPoint, 0);
            var a = barrel.Angle * MathF.PI / 180;
            var back = -new Vector2(MathF.Cos(a), MathF.Sin(a)) * barrel.Entry.Length * 0.18f;
            m_barrels.Add((node, barrel.Mount, back, -1));
        }

        Sprite(weapon.AddChild("turret"), parts.Turret, TreadsOrder + 3);
        var auto = body.AddChild(TankChildren.Auto);
        foreach (var gun in parts.AutoGuns)
        {
            var node = auto.AddChild(gun.Name);
            node.LocalPosition = new Vector3(gun.Mount, 0);
            node.LocalEulerAngles = new Vector3(0, 0, gun.RestAngle);
            Sprite(node, gun.Sprite, TreadsOrder + 4);
        }

        body.AddChild(TankChildren.Name).LocalPosition = new Vector3(parts.NamePosition, 0);
        body.AddChild(TankChildren.Hp).LocalPosition = new Vector3(parts.HpPosition, 0);
        AddAim(owner, parts);
        owner.weapon = weapon;
        owner.auto = auto;
        owner.render = face.GetComponent<Renderer>();
        owner.myColor = SKColors.White;
        m_builtKey = owner.FaceKey;
        m_builtColour = colour;
        m_builtThisLife = true;
        body.Layer = Node.Layer;
        PlaceMarker(owner);
        if (upgrade)
        {
            body.LocalScale = new Vector3(TankTransform.ScalesAt(0).New);
        }

        // The state machine keys the new body's hull: bound afresh, or swapped for the new class's.
        if (Node.GetComponent<Morv.Engine.Drawing.Animation.Animator>() is { } animator)
        {
            if (animator.Controller?.Name != owner.FaceKey)
            {
                animator.Controller = CharacterClips.ForTank(owner.FaceKey);
            }
            else
            {
                animator.Rebind();
            }
        }

        owner.ResetColor(null);
        if (owner.fadeValue < 1)
        {
            owner.FadeTo(owner.fadeValue, Node, 0);
        }
    }

    /// <summary>The laser of every tank and the arrow of the local one; they start hidden.</summary>
    private void AddAim(PlayerRole owner, TankParts parts)
    {
        var density = Math.Max(1, Screen.Density);
        if (Node.Find(AimPainter.AimChild) is null)
        {
            var aim = Node.AddChild(AimPainter.AimChild);
            foreach (var beam in AimPainter.Beams)
            {
                var name = beam[(beam.IndexOf('/') + 1)..];
                Sprite(aim.AddChild(name), AimPainter.Laser(SKColors.White, density), -1);
            }

            aim.SetActive(false);
        }

        if (owner is not PlayControl || Node.Find(AimPainter.ArrowChild) is not null)
        {
            return;
        }

        var rocket = Node.AddChild(AimPainter.ArrowChild);
        for (var i = 0; i < AimPainter.ArrowSegments; i++)
        {
            var segment = rocket.AddChild("s" + i);
            segment.LocalPosition = new Vector3(AimPainter.ArrowPosition(i), 0);
            Sprite(segment, i == AimPainter.ArrowSegments - 1 ? AimPainter.ArrowHead(density) : AimPainter.ArrowSegment(density), -1);
        }

        rocket.SetActive(false);
        _ = parts;
    }

    /// <summary>Kicks every barrel back; it eases back to rest.</summary>
    public void Recoil()
    {
        for (var i = 0; i < m_barrels.Count; i++)
        {
            m_barrels[i] = m_barrels[i] with { ShotAt = (float)Time.Now };
        }

        m_recoiling = true;
    }

    public void ShowHurtFlush(float wait)
    {
        if (Owner?.render is { } face)
        {
            face.Tint = new SKColor(255, 150, 150, face.Tint.Alpha);
            m_flashUntil = (float)Time.Now + wait + FlashSeconds;
        }
    }

    public void ShowRimLight(SKColor color, bool show)
    {
        if (Owner?.render is SpriteRenderer face)
        {
            face.Node.LocalScale = show ? new Vector3(1.08f, 1.08f, 1) : Vector3.One;
        }
    }

    public void ShowDeadFace()
    {
        if (m_parts is null || Node.Find("wreck") is not null)
        {
            return;
        }

        var density = Math.Max(1, Screen.Density);
        var wreck = Node.AddChild("wreck");
        m_wrecked = true;
        Sprite(wreck, TankPainter.Portrait(m_parts.Body, new SKColor(0x6b, 0x70, 0x7c), density), TreadsOrder);
    }

    /// <summary>The upgrade: the old body shrinks away while the new one pops up.</summary>
    private void AnimateTransform()
    {
        if (m_transformStart < 0 || m_body is null)
        {
            return;
        }

        var (old, fresh) = TankTransform.ScalesAt((float)Time.Now - m_transformStart);
        m_body.LocalScale = new Vector3(fresh, fresh, 1);
        if (m_oldBody is { IsDestroyed: false } previous)
        {
            previous.LocalScale = new Vector3(old, old, 1);
        }

        if (Time.Now - m_transformStart >= TankTransform.Seconds)
        {
            m_body.LocalScale = Vector3.One;
            m_oldBody?.Destroy();
            m_oldBody = null;
            m_transformStart = -1;
        }
    }

    /// <summary>Whether an upgrade's transform is playing.</summary>
    public bool IsTransforming => m_transformStart >= 0;

    private void AnimateTreads()
    {
        var position = Node.Position;
        var moved = new Vector2(position.X - m_lastPosition.X, position.Y - m_lastPosition.Y).Length();
        m_lastPosition = position;
        if (m_parts is null || m_treads is null || moved <= 0 || moved > 1)
        {
            return;
        }

        m_treadTravel += moved * TreadFramesPerUnit;
        var frame = (int)m_treadTravel % TankPainter.TreadFrameCount;
        m_treads.Sprite = ToSprite(m_parts.TreadFrames[frame]);
    }

    private void AnimateRecoil()
    {
        // Most tanks have not fired lately: their barrels, put at rest once, need no visit each frame.
        if (!m_recoiling)
        {
            return;
        }

        var kicked = false;
        foreach (var (barrel, home, back, shotAt) in m_barrels)
        {
            if (barrel.IsDestroyed)
            {
                continue;
            }

            kicked |= shotAt >= 0 && (float)Time.Now - shotAt < TankBodySpec.RecoilSeconds;
            var share = shotAt < 0 ? 0 : TankBodySpec.RecoilShare((float)Time.Now - shotAt);
            var at = new Vector3(home + back * share, 0);

            // A barrel at rest keeps its place: setting it anew would mark its transform changed every frame.
            if (barrel.LocalPosition != at)
            {
                barrel.LocalPosition = at;
            }
        }

        m_recoiling = kicked;
    }

    private static readonly Dictionary<ArtSprite, Sprite> Sprites = [];

    static TankLooks() => Runtime.Resetting += Sprites.Clear;

    /// <summary>The engine's sprite of a painted picture, made once.</summary>
    public static Sprite ToSprite(ArtSprite a)
    {
        if (!Sprites.TryGetValue(a, out var sprite))
        {
            sprite = new Sprite(a.Image, pivot: a.NormalizedPivot, pixelsPerUnit: a.PixelsPerUnit, border: a.Border, name: a.Key);
            Sprites[a] = sprite;
        }

        return sprite;
    }

    /// <summary>Puts a painted picture on a node.</summary>
    public static SpriteRenderer Sprite(Node node, ArtSprite art, int order)
    {
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = ToSprite(art);
        renderer.SortingOrder = order;
        return renderer;
    }
}
