using System.Numerics;
using System.Text.Json.Nodes;
using Morv.Client.Battle;
using Morv.Client.Battle.Map;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Tests.Battle;

/// <summary>A bare battle world without a client: a state store, a map manager and objects made by hand.</summary>
public sealed class BattleWorld : IDisposable
{
    public BattleWorld()
    {
        CoreState.Reset();
        SceneModule.ResetStatics();
        Store = DataEnvironment.m_instance = new DataEnvironment();
        Map = new Node("Main Camera").AddComponent<MorvMapManager>();
        Store.map = Map;
        ClientLog.Written += (level, text) => Log.Add((level, text));
    }

    public DataEnvironment Store { get; }

    public MorvMapManager Map { get; }

    public List<(Morv.Client.Core.LogLevel Level, string Text)> Log { get; } = [];

    /// <summary>A catalogue with one map of that name and a grid given top row first.</summary>
    public static JsonObject Catalogue(string name, int rows, int columns, params int[] data) => new()
    {
        [name] = new JsonObject { ["row"] = rows, ["column"] = columns, ["data"] = new JsonArray([.. data.Select(v => (JsonNode)v)]) },
    };

    /// <summary>Sets a location up as a battle does: bounds, flags and both grids.</summary>
    public void Location(string name, short cols, short rows, JsonNode? catalogue)
    {
        Store.Mapdata = catalogue;
        var location = new Location { MapName = name, MapRows = rows };
        location.SetMapCols(cols);
        Map.SetLocation(location, false);
        Map.initBlocks(location, 0);
        Map.initBlocks(location, 1);
    }

    /// <summary>The length of one frame of game time, in seconds.</summary>
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>Runs one frame and ends it, as the host does.</summary>
    public static void Frame()
    {
        Runtime.Current.Tick(FrameSeconds);
        Runtime.Current.EndFrame();
    }

    /// <summary>Runs a number of frames.</summary>
    public static void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs the frames of some seconds of game time.</summary>
    public static void RunSeconds(double seconds)
    {
        for (var t = 0.0; t < seconds; t += FrameSeconds)
        {
            Frame();
        }
    }

    /// <summary>A living object of a class on its own node at a position.</summary>
    public static T Make<T>(float x = 0, float y = 0, string name = "thing")
        where T : LivingObject, new()
    {
        var node = new Node(name);
        node.Position = new Vector3(x, y, 0);
        return node.AddComponent<T>();
    }

    public void Dispose()
    {
        SceneModule.ResetStatics();
        CoreState.Reset();
    }
}

/// <summary>A sprite that draws nothing, so that colours and fades can be read.</summary>
public sealed class TestSprite : Renderer
{
    protected override void Draw(SKCanvas canvas)
    {
    }
}

/// <summary>A bullet as the motion model and the view changes see it.</summary>
public sealed class TestBullet : MovingObject, IBullet
{
    public short BulletId { get; set; }

    public int hitEffect { get; set; } = -1;

    public LivingObject? Owner { get; set; }

    public bool Stopped { get; private set; }

    public override byte GetClassType() => LivingObject.EFFECT_SUMMONED;

    public override byte GetMoveObjType() => FLY_OBJ;

    public void StopUpdate() => Stopped = true;
}
