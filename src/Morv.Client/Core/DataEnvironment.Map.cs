using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The store's link to the persistent main camera, whose node holds the map manager.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>The persistent main camera holding the map manager.</summary>
    public Node? MapManagerNode { get; private set; }

    /// <summary>Links the main camera's map manager; called by the login scene once the camera exists.</summary>
    public void SetMapManager(Node camera)
    {
        MapManagerNode = camera;
        LinkMapManager(camera);
    }

    /// <summary>Takes the map manager component from the camera; provided with the map manager.</summary>
    partial void LinkMapManager(Node camera);
}
