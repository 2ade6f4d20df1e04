namespace Core.Advert;

internal interface IAdvertLoadChecker
{
    /// <summary>Whether ads of the format may be loaded now.</summary>
    bool CheckLoad(AdvertType type);
}
