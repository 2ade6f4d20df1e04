namespace Core.Advert;

/// <summary>One place where an ad can be offered.</summary>
internal interface IAdvertPlacement
{
    string ID { get; }

    /// <summary>Seconds until an interval cap lets the placement show again.</summary>
    long Timeout { get; }

    bool IsReady();

    bool IsReady(out AdvertStatus status);

    /// <summary>Records that the offer was put before the player.</summary>
    void Display(AdvertStatus status);

    Task<AdvertResult> Watch();
}
