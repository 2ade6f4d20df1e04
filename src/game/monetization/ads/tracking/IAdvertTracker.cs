namespace Core.Advert;

/// <summary>Hears of every paid impression. Implementations are bound by scanning.</summary>
internal interface IAdvertTracker
{
    void Track(AdvertData data);
}
