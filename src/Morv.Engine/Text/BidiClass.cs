namespace Morv.Engine.Text;

/// <summary>The direction class of a character, as the bidirectional resolver sorts characters.</summary>
public enum BidiClass : byte
{
    /// <summary>Left-to-right letter.</summary>
    L,

    /// <summary>Right-to-left letter (Hebrew and the like).</summary>
    R,

    /// <summary>Arabic letter.</summary>
    AL,

    /// <summary>European digit.</summary>
    EN,

    /// <summary>Arabic digit.</summary>
    AN,

    /// <summary>Plus or minus sign between digits.</summary>
    ES,

    /// <summary>Currency, percent and the like beside digits.</summary>
    ET,

    /// <summary>Comma, point, colon or slash between digits.</summary>
    CS,

    /// <summary>Combining mark that takes the class of the character before it.</summary>
    NSM,

    /// <summary>White space.</summary>
    WS,

    /// <summary>Any other neutral character.</summary>
    ON,
}
