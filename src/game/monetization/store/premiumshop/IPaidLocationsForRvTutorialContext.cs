namespace Game.PremiumEventsShop;

/// <summary>
/// Lets the tutorial of paid events played for rewarded videos see kinds of paid event besides the locations.
/// Every bound context is asked.
/// </summary>
internal interface IPaidLocationsForRvTutorialContext
{
    /// <summary>An event of this kind that a video would open is shown, or is being opened.</summary>
    bool IsActiveOrOpening();

    /// <summary>Its window waits in the window queue.</summary>
    bool IsPending();

    /// <summary>
    /// What the lesson's words on videos speak of in its shown window, in world space, such as a figure and the pieces a
    /// video opens, which they leave in sight; nothing while no such window is shown.
    /// </summary>
    IEnumerable<Rect> SpokenOf();
}
