namespace Morv.Client.Battle.Map;

/// <summary>One cell of a collision grid: whether it can be entered, and how far an object in it may go.</summary>
public sealed class Block
{
    public const int BLOCK_FACE_BLOCK = 0;
    public const int BLOCK_FACE_PASS = 1;
    public const int BLOCK_FACE_GRASS = 2;
    public const int BLOCK_FACE_LAVA = 3;
    public const int BLOCK_FACE_WATER = 4;

    public const int BLOCK_FUNC_NO = 0;
    public const int BLOCK_FUNC_FOOD = 1;
    public const int BLOCK_FUNC_SKILL = 2;
    public const int BLOCK_FUNC_PLAYER = 3;
    public const int BLOCK_FUNC_CAMP = 4;
    public const int BLOCK_FUNC_PENTA = 5;

    /// <summary>Width of a cell in map units.</summary>
    public const int MAP_BLOCK_WIDTH = 290;

    public int r;
    public int c;

    // How far an object standing in this cell may go, world units.
    public float right;
    public float left;
    public float up;
    public float down;

    /// <summary>The cell lies on the grid's outer ring.</summary>
    public bool isEdge;

    // The cell's own inner bounds, one map unit inside its edges; passable cells only.
    public float left2;
    public float right2;
    public float up2;
    public float down2;

    // False once a wall was found directly above, below, left or right.
    public bool upass = true;
    public bool dpass = true;
    public bool lpass = true;
    public bool rpass = true;

    /// <summary>The cell's lower-left corner, world units.</summary>
    public float posx;

    public float posy;

    // Walls touching this cell only at its up-left, up-right, down-left and down-right corner.
    public Block? b1;
    public Block? b2;
    public Block? b3;
    public Block? b4;

    /// <summary>Walls only: for a passable diagonal neighbour, the outward direction of this wall toward it.</summary>
    public Dictionary<Block, Vector2>? normals;

    /// <summary>Objects of this grid's layer may enter the cell.</summary>
    public bool pass;

    public Block(int r, int c, bool pass)
    {
        this.r = r;
        this.c = c;
        this.pass = pass;
        if (!pass)
        {
            normals = [];
        }
    }

    public int R => r;

    public int C => c;

    public bool IsEdge { get => isEdge; set => isEdge = value; }

    public float Left2 { get => left2; set => left2 = value; }

    public float Right2 { get => right2; set => right2 = value; }

    public float Up2 { get => up2; set => up2 = value; }

    public float Down2 { get => down2; set => down2 = value; }

    /// <summary>Moves the left bound; one further right means a wall on the left.</summary>
    public void setLeft(float value)
    {
        if (value > left)
        {
            lpass = false;
        }

        left = value;
    }

    public void setRight(float value)
    {
        if (value < right)
        {
            rpass = false;
        }

        right = value;
    }

    public void setUp(float value)
    {
        if (value < up)
        {
            upass = false;
        }

        up = value;
    }

    public void setDown(float value)
    {
        if (value > down)
        {
            dpass = false;
        }

        down = value;
    }

    public bool isLeftRightPass(float s) => s > 0 ? rpass : lpass;

    public bool isUpDownPass(float s) => s > 0 ? upass : dpass;

    public override string ToString() => $"block {r},{c} {(pass ? "open" : "wall")}";
}
