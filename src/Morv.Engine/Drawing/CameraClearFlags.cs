namespace Morv.Engine.Drawing;

/// <summary>What a camera does to its viewport before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the viewport with the camera's background colour.</summary>
    SolidColor,

    /// <summary>Draws over what is already there, as a camera stacked over another does.</summary>
    Nothing,
}
