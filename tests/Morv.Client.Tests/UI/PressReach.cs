using Morv.Engine.Scenes;

namespace Morv.Client.Tests.UI;

/// <summary>Whether a press lands on a widget: the node it hit is the widget's own or one of its children.</summary>
public static class PressReach
{
    public static bool Reaches(Node? hit, Node target)
    {
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (n == target)
            {
                return true;
            }
        }

        return false;
    }
}
