using System.Collections;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>A routine that runs one action after a delay of game time.</summary>
public static class DelayToInvoke
{
    /// <summary>Waits <paramref name="delaySeconds"/> of game time, then invokes the action once.</summary>
    public static IEnumerator DelayToInvokeDo(Action action, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        action();
    }
}
