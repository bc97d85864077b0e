namespace Morv.Client.Core;

/// <summary>A conversion kept for callers that want a fixed one.</summary>
public static class MyExtensions
{
    /// <summary>1, whatever the text.</summary>
    public static int Obj2Int32(string obj) => 1;
}
