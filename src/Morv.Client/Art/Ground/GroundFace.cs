namespace Morv.Client.Art.Ground;

/// <summary>The faces of map cells, by face number (a cell value divided by ten).</summary>
public enum GroundFace
{
    Wall = 0,
    Floor = 1,
    Grass = 2,
    Lava = 3,
    Water = 4,
}
