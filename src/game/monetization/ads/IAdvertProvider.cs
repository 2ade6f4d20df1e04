namespace Core.Advert;

/// <summary>The ad network behind the placements.</summary>
internal interface IAdvertProvider
{
    /// <summary>An ad is being shown.</summary>
    bool IsBusy { get; }
}
