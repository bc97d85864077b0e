namespace Morv.Client.Core;

/// <summary>The enumerations of the battlefield editor.</summary>
public static class EditorConfig
{
    /// <summary>Kinds of battlefield.</summary>
    public enum BattlefieldType
    {
        Arena,
        Siege,
        Escort,
    }

    /// <summary>Where a camp's tanks are born.</summary>
    public enum BirthPlace
    {
        Attack,
        Defend,
        Neutral,
    }

    /// <summary>The lines a battlefield is fought along.</summary>
    public enum BattleLine
    {
        Top,
        Middle,
        Bottom,
    }

    /// <summary>What the attacking camp must do.</summary>
    public enum OffenceGoal
    {
        DestroyBase,
        HoldPoint,
        ReachEnd,
    }
}
