using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>Reworks a camera's finished picture before it reaches the screen. Set it as the camera's <see cref="Camera.PostProcess"/>.</summary>
public interface ICameraPostProcess
{
    /// <summary>While false the camera draws straight to the screen.</summary>
    bool IsPostProcessing { get; }

    /// <summary>Draws <paramref name="source"/>, what the camera saw, into <paramref name="area"/> of the destination.</summary>
    void OnRenderImage(SKImage source, SKCanvas destination, SKRect area);
}
