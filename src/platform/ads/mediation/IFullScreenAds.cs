namespace Gemlace.Platform;

/// <summary>Rewarded ads or interstitials. A showing ends with <see cref="Hidden"/> or <see cref="DisplayFailed"/>.</summary>
public interface IFullScreenAds : IAdFormat
{
    event Action<string, AdInfo>? Displayed;

    event Action<string, AdError, AdInfo?>? DisplayFailed;

    /// <summary>Only of rewarded ads, and never after <see cref="Hidden"/>.</summary>
    event Action<string, AdInfo>? RewardEarned;

    event Action<string, AdInfo>? Hidden;

    void Load(string unitId);

    bool IsReady(string unitId);

    void Show(string unitId, string placement);
}
