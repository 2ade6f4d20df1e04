namespace Gemlace.Platform;

/// <summary>Banners along the foot of the screen. One loads and refreshes by itself from its creation on.</summary>
public interface IBannerAds : IAdFormat
{
    event Action<string>? Expanded;

    event Action<string>? Collapsed;

    /// <summary>The height of a banner as wide as the screen, in points.</summary>
    float AdaptiveHeight { get; }

    /// <summary>Pixels per point.</summary>
    float ScreenDensity { get; }

    void Create(string unitId);

    void SetBackground(string unitId, Color color);

    void Show(string unitId);

    void Hide(string unitId);

    void Destroy(string unitId);
}
