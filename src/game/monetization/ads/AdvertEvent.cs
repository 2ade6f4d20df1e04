namespace Core.Advert;

internal sealed class AdvertEvent(string type, AdvertType advertType, string? advertPlacement = null, bool count = false) : Event(type)
{
    public const string LOADING = "AdvertEvent.LOADING";
    public const string LOADING_SUCCESS = "AdvertEvent.LOADING_SUCCESS";
    public const string LOADING_FAILURE = "AdvertEvent.LOADING_FAILURE";

    /// <summary>The provider is about to be asked to show the ad.</summary>
    public const string DISPLAY = "AdvertEvent.DISPLAY";

    public const string DISPLAY_SUCCESS = "AdvertEvent.DISPLAY_SUCCESS";
    public const string DISPLAY_FAILURE = "AdvertEvent.DISPLAY_FAILURE";

    /// <summary>A showing has ended, whatever its result.</summary>
    public const string DISPLAYED = "AdvertEvent.DISPLAYED";

    public const string DISMISS = "AdvertEvent.DISMISS";
    public const string SUCCESS = "AdvertEvent.SUCCESS";

    public AdvertType AdvertType => advertType;

    /// <summary>Null for load events.</summary>
    public string? AdvertPlacement => advertPlacement;

    /// <summary>An ad was really watched, as opposed to a reward granted without one.</summary>
    public bool Count => count;
}
