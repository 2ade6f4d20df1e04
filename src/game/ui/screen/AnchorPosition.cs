namespace Core.UI;

/// <summary>A place at the edge or in the middle of the screen.</summary>
internal enum AnchorPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
