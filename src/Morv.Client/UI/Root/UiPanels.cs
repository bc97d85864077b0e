using Morv.Engine.Scenes;

namespace Morv.Client.UI.Root;

/// <summary>
/// The screens the interface root is made with, by panel name, in drawing order: the start menu and the loading
/// panel are the root's own; the shop, the battle display and the result screens add themselves here.
/// </summary>
public static class UiPanels
{
    private static readonly List<(string Name, Func<TUIManage, Node> Build)> s_builders = [];

    /// <summary>The registered builders in drawing order.</summary>
    public static IReadOnlyList<(string Name, Func<TUIManage, Node> Build)> Builders => s_builders;

    /// <summary>Adds a screen, or replaces the one of that name; the node it makes must bear the name.</summary>
    public static void Register(string name, Func<TUIManage, Node> build)
    {
        var index = s_builders.FindIndex(b => b.Name == name);
        if (index >= 0)
        {
            s_builders[index] = (name, build);
        }
        else
        {
            s_builders.Add((name, build));
        }
    }

    public static void Reset() => s_builders.Clear();
}
