using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Widgets;

/// <summary>A debugging aid on a trigger collider: it logs the name of whatever enters or leaves it, and does nothing else.</summary>
public sealed class ColliderObject : Component, ITriggerListener
{
    /// <summary>Set on the template; not read.</summary>
    public int ID;

    /// <summary>Set on the template; not read.</summary>
    public string Key = "";

    public void OnTriggerEnter(Collider other) => ClientLog.Debug("enter " + other.Node.Name);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => ClientLog.Debug("exit " + other.Node.Name);
}
