namespace Gemlace.Engine;

/// <summary>How a renderer's material meets the sprite masks around it.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
