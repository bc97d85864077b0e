namespace Morv.LocalHost.Arena;

/// <summary>One cell of a collision grid, with the bounds an object standing in it may reach, as the client keeps them.</summary>
internal sealed class GridCell(int row, int column, bool pass)
{
    public int Row { get; } = row;
    public int Column { get; } = column;
    public bool Pass { get; } = pass;

    /// <summary>How far an object in this cell may go, world units.</summary>
    public float Left, Right, Up, Down;

    /// <summary>The cell's own inner bounds, one map unit inside its edges (passable cells only).</summary>
    public float Left2, Right2, Up2, Down2;

    public bool IsEdge;
    public bool UpPass = true, DownPass = true, LeftPass = true, RightPass = true;

    /// <summary>Lower-left corner, world units.</summary>
    public float PosX, PosY;

    /// <summary>Wall cells touching this one only at a corner: up-left, up-right, down-left, down-right.</summary>
    public GridCell? B1, B2, B3, B4;

    public void SetLeft(float v)
    {
        if (v > Left) LeftPass = false;
        Left = v;
    }

    public void SetRight(float v)
    {
        if (v < Right) RightPass = false;
        Right = v;
    }

    public void SetUp(float v)
    {
        if (v < Up) UpPass = false;
        Up = v;
    }

    public void SetDown(float v)
    {
        if (v > Down) DownPass = false;
        Down = v;
    }
}
