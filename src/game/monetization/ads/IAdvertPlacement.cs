namespace Core.Advert;

/// <summary>One place where an ad can be offered.</summary>
internal interface IAdvertPlacement : IAdvertPlacementRewarded, IInitializable, ITickable, IDisposable
{
    string ID { get; }

    /// <summary>Seconds until an interval cap lets the placement show again.</summary>
    long Timeout { get; }

    bool IsReady();

    bool IsReady(out AdvertStatus status);

    /// <summary>Records that the offer was put before the player.</summary>
    void Display(AdvertStatus status);

    /// <summary>Shows one ad. The caller pays the reward on <see cref="AdvertResult.Success"/>.</summary>
    Task<AdvertResult> Watch();

    /// <summary>One line on why the placement is or isn't ready.</summary>
    string Trace();
}
