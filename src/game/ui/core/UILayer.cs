namespace Core.UI;

/// <summary>The canvases of a scene. Each value is also the node layer of its canvas.</summary>
internal enum UILayer
{
    /// <summary>No canvas: the view is a root of the scene.</summary>
    None = -1,
    Gameplay = 3,
    UI = 5,
    Overlay = 10,
}
