using Morv.Client.Battle.Map;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The store's link to the map manager of the persistent main camera.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>The one map manager; set at start-up and never replaced.</summary>
    public MorvMapManager? map { get; set; }

    partial void LinkMapManager(Node camera) => map = camera.GetComponent<MorvMapManager>() ?? camera.AddComponent<MorvMapManager>();
}
