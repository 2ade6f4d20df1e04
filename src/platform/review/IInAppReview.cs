namespace Gemlace.Platform;

/// <summary>The store's review sheet inside the app. Each step answers an error text, or null.</summary>
[StandIn(typeof(InAppReviewStandIn))]
public interface IInAppReview
{
    /// <summary>Asks the store for a review flow.</summary>
    Task<(ReviewInfo? Info, string? Error)> RequestReviewFlow();

    /// <summary>Shows the sheet. The store never tells whether the player rated.</summary>
    Task<string?> LaunchReviewFlow(ReviewInfo info);
}

public sealed record ReviewInfo(string Id);
