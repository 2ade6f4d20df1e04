namespace Core.Advert;

/// <summary>The kind of a journal record.</summary>
internal enum AdvertAction
{
    /// <summary>A placement's offer was put before the player.</summary>
    Display,

    /// <summary>An ad was watched out, or its reward was granted without it.</summary>
    Watch,

    /// <summary>A load has ended.</summary>
    Request,

    Click,
    Close,
}
