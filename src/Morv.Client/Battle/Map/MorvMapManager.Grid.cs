using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Map;

/// <summary>The collision grids: built from the catalogue's record, and the cell that holds a position.</summary>
public sealed partial class MorvMapManager
{
    /// <summary>Name of the parent of the wall faces (shared with the floor's tiles).</summary>
    public const string FaceParentName = "qimMap";

    private Node? m_faceParent;

    /// <summary>Face templates by face number (cell value ÷ 10); a missing one draws no face.</summary>
    public Node?[] blockFaces = new Node?[5];

    /// <summary>
    /// The cell given for any position while a layer has no grid (no record, or a broken one): open floor reaching to
    /// the map's bounds.
    /// </summary>
    public Block OpenFloor { get; } = new(0, 0, true);

    /// <summary>
    /// The parent of the floor tiles, the wall faces and the fog: a root object at the world's origin, made once and
    /// kept across scenes, so that nothing under it moves when the camera does.
    /// </summary>
    public Node FaceParent => m_faceParent is { IsDestroyed: false } parent ? parent : m_faceParent = FindOrAddFaceParent();

    /// <summary>Builds the grid of one layer (0 moving objects, 1 bullets) from the record of the location's map.</summary>
    public void initBlocks(Location location, byte movObjType)
    {
        mapBlocks ??= [[], []];
        var layer = Math.Min((int)movObjType, 1);
        mapBlocks[layer] = [];
        if (layer == 0)
        {
            m_facesWaiting.Clear();
        }
        OpenFloor.left = mapMin.X;
        OpenFloor.right = mapMax.X;
        OpenFloor.down = mapMin.Y;
        OpenFloor.up = mapMax.Y;
        var record = CollisionRecord.Read(DataEnvironment.m_instance?.Mapdata, location.MapName, out var fault);
        if (record is null)
        {
            // Players walk on open floor rather than losing the battle to a broken catalogue.
            ClientLog.Warning($"collision grid of layer {layer}: {fault}; the map is open floor");
            return;
        }

        blockX = record.Columns * -MAP_BLOCK_WIDTH / 2;
        blockY = record.Rows * -MAP_BLOCK_WIDTH / 2;
        mapBlocks[layer] = BuildCells(record, layer);
        LinkWalls(mapBlocks[layer]);
    }

    private Block[][] BuildCells(CollisionRecord record, int layer)
    {
        var grid = new Block[record.Rows][];
        for (var r = 0; r < record.Rows; r++)
        {
            grid[r] = new Block[record.Columns];
            for (var c = 0; c < record.Columns; c++)
            {
                var value = record.At(r, c);
                var passable = layer == 0 ? value is >= 10 and <= 29 : value is >= 10 and <= 49;
                var cell = new Block(r, c, passable);
                if (passable)
                {
                    cell.left2 = (c * MAP_BLOCK_WIDTH + blockX + 1) / 100f;
                    cell.right2 = (c * MAP_BLOCK_WIDTH + blockX + 289) / 100f;
                    cell.down2 = (r * MAP_BLOCK_WIDTH + blockY + 1) / 100f;
                    cell.up2 = (r * MAP_BLOCK_WIDTH + blockY + 289) / 100f;
                }

                cell.posx = (c * MAP_BLOCK_WIDTH + blockX) / 100f;
                cell.posy = (r * MAP_BLOCK_WIDTH + blockY) / 100f;
                if (layer == 0 && value is not (>= 10 and <= 19))
                {
                    PlaceFace(value / 10, r, c, cell);
                }

                cell.setLeft(mapMin.X);
                cell.setRight(mapMax.X);
                cell.setUp(mapMax.Y);
                cell.setDown(mapMin.Y);
                cell.isEdge = r == 0 || r == record.Rows - 1 || c == 0 || c == record.Columns - 1;
                grid[r][c] = cell;
            }
        }

        return grid;
    }

    private void LinkWalls(Block[][] grid)
    {
        var rows = grid.Length;
        var cols = grid[0].Length;
        bool Wall(int r, int c) => !grid[r][c].pass;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var cell = grid[r][c];
                var left = c * MAP_BLOCK_WIDTH + blockX;
                var bottom = r * MAP_BLOCK_WIDTH + blockY;
                if (!cell.pass)
                {
                    AddNormals(grid, cell);
                    continue;
                }

                if (c > 0 && Wall(r, c - 1))
                {
                    cell.setLeft((left + 1) / 100f);
                }

                if (c < cols - 1 && Wall(r, c + 1))
                {
                    cell.setRight((left + 289) / 100f);
                }

                if (r > 0 && Wall(r - 1, c))
                {
                    cell.setDown((bottom + 1) / 100f);
                }

                if (r < rows - 1)
                {
                    if (Wall(r + 1, c))
                    {
                        cell.setUp((bottom + 289) / 100f);
                    }

                    if (cell.upass)
                    {
                        cell.b1 = c > 0 && Wall(r + 1, c - 1) && cell.lpass ? grid[r + 1][c - 1] : null;
                        cell.b2 = c < cols - 1 && Wall(r + 1, c + 1) && cell.rpass ? grid[r + 1][c + 1] : null;
                    }
                }

                if (r > 0 && cell.dpass)
                {
                    cell.b3 = c > 0 && Wall(r - 1, c - 1) && cell.lpass ? grid[r - 1][c - 1] : null;
                    cell.b4 = c < cols - 1 && Wall(r - 1, c + 1) && cell.rpass ? grid[r - 1][c + 1] : null;
                }
            }
        }
    }

    /// <summary>For each open diagonal neighbour of a wall reached past exactly one open side, the side's direction.</summary>
    private static void AddNormals(Block[][] grid, Block wall)
    {
        var (r, c) = (wall.r, wall.c);
        var rows = grid.Length;
        var cols = grid[0].Length;
        void Try(int dr, int dc, Block first, Vector2 firstDir, Block second, Vector2 secondDir)
        {
            var diagonal = grid[r + dr][c + dc];
            if (diagonal.pass && first.pass != second.pass)
            {
                wall.normals![diagonal] = first.pass ? firstDir : secondDir;
            }
        }

        if (c > 0 && r > 0)
        {
            Try(-1, -1, grid[r][c - 1], -Vector2.UnitX, grid[r - 1][c], -Vector2.UnitY);
        }

        if (c > 0 && r < rows - 1)
        {
            Try(1, -1, grid[r][c - 1], -Vector2.UnitX, grid[r + 1][c], Vector2.UnitY);
        }

        if (c < cols - 1 && r > 0)
        {
            Try(-1, 1, grid[r][c + 1], Vector2.UnitX, grid[r - 1][c], -Vector2.UnitY);
        }

        if (c < cols - 1 && r < rows - 1)
        {
            Try(1, 1, grid[r + 1][c], Vector2.UnitY, grid[r][c + 1], Vector2.UnitX);
        }
    }

    /// <summary>
    /// The cell of a layer that holds a position in world units. A position outside the grid gets the nearest edge
    /// cell, and a layer without a grid gets <see cref="OpenFloor"/>.
    /// </summary>
    public Block GetBlock(float xx, float yy, byte moveObjType)
    {
        var grid = mapBlocks?[Math.Min((int)moveObjType, 1)];
        if (grid is not { Length: > 0 })
        {
            return OpenFloor;
        }

        var row = (int)(yy * 100 - blockY) / MAP_BLOCK_WIDTH;
        var column = (int)(xx * 100 - blockX) / MAP_BLOCK_WIDTH;
        return Cell(grid, row, column);
    }

    private static Block Cell(Block[][] grid, int row, int column) =>
        grid[Math.Clamp(row, 0, grid.Length - 1)][Math.Clamp(column, 0, grid[0].Length - 1)];

    /// <summary>
    /// Faces of the current grid whose template was not there yet when the grid was built (the battle's looks may be
    /// handed over after the first grid); they are laid as soon as their template comes.
    /// </summary>
    private readonly List<(int Face, int R, int C, Block Cell)> m_facesWaiting = [];

    /// <summary>Lays the faces that waited for their templates; cheap while none waits.</summary>
    private void PlaceWaitingFaces()
    {
        if (m_facesWaiting.Count == 0)
        {
            return;
        }

        for (var i = m_facesWaiting.Count - 1; i >= 0; i--)
        {
            var (face, r, c, cell) = m_facesWaiting[i];
            if (face >= 0 && face < blockFaces.Length && blockFaces[face] is { IsDestroyed: false })
            {
                m_facesWaiting.RemoveAt(i);
                PlaceFace(face, r, c, cell);
            }
        }
    }

    private void PlaceFace(int face, int r, int c, Block cell)
    {
        if (face < 0 || face >= blockFaces.Length)
        {
            // A value beyond the known faces is a wall for tanks and bullets; it shows as one rather than not at all.
            face = Block.BLOCK_FACE_BLOCK;
        }

        if (blockFaces[face] is not { IsDestroyed: false } template)
        {
            m_facesWaiting.Add((face, r, c, cell));
            return;
        }

        var node = template.Clone();
        node.Name = template.Name + $"{r}x{c}";
        node.SetParent(FaceParent);
        node.Position = new Vector3(cell.posx, cell.posy, 0);
    }

    private static Node FindOrAddFaceParent()
    {
        var parent = new Node(FaceParentName);
        Runtime.Current.Scenes.KeepAcrossLoads(parent);
        return parent;
    }
}
