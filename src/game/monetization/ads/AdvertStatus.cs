namespace Core.Advert;

/// <summary>The state of a placement. The names are also the state names of every ad button.</summary>
internal enum AdvertStatus
{
    Unknown,
    Progress,
    Disabled,
    Offline,
    Timeout,
    Instant,
    Unready,
    Ready,
}
