namespace Core.Advert;

/// <summary>The outcome of a load or of a showing.</summary>
internal enum AdvertResult
{
    Unknown,
    Success,
    Failure,
    Dismiss,
}
