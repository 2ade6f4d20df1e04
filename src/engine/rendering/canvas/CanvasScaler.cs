namespace Gemlace.Engine;

public enum ScreenMatchMode
{
    /// <summary>Follows the width, the height or a blend of both.</summary>
    MatchWidthOrHeight,

    /// <summary>The canvas is never smaller than the reference.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference.</summary>
    Shrink,
}

/// <summary>Scales a root canvas with the screen. By default it is 1440 units wide on any screen of 3:4 or narrower.</summary>
public class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1440, 1920);

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public virtual float GetScaleFactor(Vector2 screen)
    {
        var ratio = screen / ReferenceResolution;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => MathF.Max(ratio.X, ratio.Y),
            _ => ratio.X * MathF.Pow(ratio.Y / ratio.X, Mathf.Clamp01(GetMatch(screen))),
        };
    }

    protected virtual float GetMatch(Vector2 screen) => MatchWidthOrHeight;

    protected override void OnEnable() => Node.Get<Canvas>()?.Fit();
}
