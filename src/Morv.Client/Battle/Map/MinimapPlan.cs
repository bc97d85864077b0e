using Morv.Client.Art;
using Morv.Client.Battle.Controls;
using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Map;

/// <summary>
/// The battle scene's minimap: a plan of the location's cells (walls, grass, water, lava) on a layer that only the
/// scene's minimap camera sees, drawn once per map into the camera's lasting picture.
/// </summary>
public sealed class MinimapPlan : Renderer
{
    /// <summary>The layer of the plan: the minimap camera sees it alone, and the main camera leaves it out.</summary>
    public const int PlanLayer = 30;

    /// <summary>Name of the scene's minimap camera, which the battle scene's set-up hands to the battle.</summary>
    public const string CameraName = "MinimapCamera";

    // The minimap camera's object is switched off once the battle is entered, its picture kept; a plan that comes
    // later switches it on for this many frames, so that it draws the new plan once.
    private const int RefreshFrames = 2;

    private string? m_mapName;
    private SKPicture? m_picture;
    private SKRect m_bounds;
    private int m_refreshLeft;
    private bool m_switchedOn;

    /// <summary>The minimap camera's object.</summary>
    public Node? CameraNode { get; set; }

    /// <summary>Adds the minimap camera and its plan to the battle scene.</summary>
    public static void AddTo(Scene scene)
    {
        var theme = DataEnvironment.m_instance?.lighting ?? true ? BattleTheme.LightDefault : BattleTheme.DarkDefault;
        var camera = scene.Add(CameraName);
        camera.Position = new Vector3(0, 0, CSmoothFollow.CameraZ);
        var eye = camera.AddComponent<Camera>();
        eye.CullingMask = 1 << PlanLayer;
        eye.Depth = -10;
        eye.ClearFlags = CameraClearFlags.SolidColor;
        eye.BackgroundColor = theme.Background;

        var plan = scene.Add("MinimapPlan");
        plan.Layer = PlanLayer;
        plan.AddComponent<MinimapPlan>().CameraNode = camera;
    }

    protected override void LateUpdate()
    {
        var store = DataEnvironment.m_instance;
        var name = store?.Location.MapName;
        if (name == m_mapName)
        {
            KeepRefreshing();
            return;
        }

        m_mapName = name;
        m_picture?.Dispose();
        m_picture = null;
        if (CollisionRecord.Read(store?.Mapdata, name, out _) is { } record)
        {
            m_picture = Paint(record, store?.lighting ?? true ? BattleTheme.LightDefault : BattleTheme.DarkDefault, out m_bounds);
        }

        // The map's size is known only now: the camera takes in the whole map with its margin.
        if (store?.map is { } map && CameraNode?.GetComponent<Camera>() is { } eye)
        {
            eye.OrthographicSize = map.minimapRate;
        }

        m_refreshLeft = RefreshFrames;
        KeepRefreshing();
    }

    protected override void OnDestroy()
    {
        m_picture?.Dispose();
        m_picture = null;
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (m_picture is { } picture)
        {
            canvas.DrawPicture(picture);
        }
    }

    public override bool TryGetLocalBounds(out SKRect bounds)
    {
        bounds = m_bounds;
        return m_picture is not null;
    }

    private void KeepRefreshing()
    {
        if (CameraNode is not { IsDestroyed: false } camera)
        {
            return;
        }

        if (m_refreshLeft > 0)
        {
            m_refreshLeft--;
            if (!camera.ActiveSelf)
            {
                camera.SetActive(true);
                m_switchedOn = true;
            }
        }
        else if (m_switchedOn)
        {
            camera.SetActive(false);
            m_switchedOn = false;
        }
    }

    /// <summary>The plan in world units, y up, cells where the collision grid puts them.</summary>
    private static SKPicture Paint(CollisionRecord record, BattleTheme theme, out SKRect bounds)
    {
        const float cell = MorvMapManager.MAP_BLOCK_WIDTH / 100f;
        var left = record.Columns * -MorvMapManager.MAP_BLOCK_WIDTH / 2 / 100f;
        var bottom = record.Rows * -MorvMapManager.MAP_BLOCK_WIDTH / 2 / 100f;
        bounds = new SKRect(left, bottom, left + record.Columns * cell, bottom + record.Rows * cell);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        using var paint = new SKPaint { IsAntialias = false };
        paint.Color = theme.Floor;
        canvas.DrawRect(bounds, paint);
        for (var r = 0; r < record.Rows; r++)
        {
            for (var c = 0; c < record.Columns; c++)
            {
                SKColor? color = (record.At(r, c) / 10) switch
                {
                    Block.BLOCK_FACE_BLOCK => theme.Wall,
                    Block.BLOCK_FACE_GRASS => theme.Grass,
                    Block.BLOCK_FACE_LAVA => theme.Lava,
                    Block.BLOCK_FACE_WATER => theme.Water,
                    _ => null,
                };
                if (color is { } fill)
                {
                    paint.Color = fill;
                    canvas.DrawRect(SKRect.Create(left + c * cell, bottom + r * cell, cell, cell), paint);
                }
            }
        }

        return recorder.EndRecording();
    }
}
