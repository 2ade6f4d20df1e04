/*
 * Gives ad placements a base that reports itself unready and fails when watched, with rewarded and
 * interstitial variants that only add their settings. A queue action plays an interstitial by
 * running its Watch.
 */
namespace Core.Advert;

/// <summary>A placement that never has an ad.</summary>
internal abstract class PendingAdvertPlacement(string id) : IAdvertPlacement
{
    public string ID => id;

    public long Timeout => 0;

    /// <summary>
    /// Goes through the virtual overload, so a subclass that overrides that one changes both
    /// answers.
    /// </summary>
    public bool IsReady() => IsReady(out _);

    public virtual bool IsReady(out AdvertStatus status)
    {
        status = AdvertStatus.Unready;
        return false;
    }

    public void Display(AdvertStatus status) { }

    public virtual Task<AdvertResult> Watch() => Task.FromResult(AdvertResult.Failure);
}

internal abstract class AdvertPlacementRewarded<TConfig>(string segment, TConfig config) : PendingAdvertPlacement(config.ID)
    where TConfig : AdvertPlacementConfig
{
    public string Segment => segment;

    public TConfig Config => config;
}

internal abstract class InterstitialPlacement(string id) : PendingAdvertPlacement(id)
{
    public Reward? Reward { get; init; }

    public AssetReference? InterstitialScreen { get; init; }

    public int InterstitialTimeout { get; init; }
}

internal sealed class InterstitialQueueAction(InterstitialPlacement placement) : QueueAction
{
    /// <summary>
    /// The action lasts as long as the Watch task; the base Watch is already complete, so the queue
    /// is not held up.
    /// </summary>
    protected override Task Execute(CancellationToken token) => placement.Watch();
}
