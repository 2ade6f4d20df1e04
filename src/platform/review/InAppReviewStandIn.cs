namespace Gemlace.Platform;

/// <summary>A review sheet that is granted and done on the next frame. It can be told to fail.</summary>
public sealed class InAppReviewStandIn : IInAppReview
{
    /// <summary>While set, the request fails with this text.</summary>
    public string? RequestFailure { get; set; }

    public int Launches { get; private set; }

    public async Task<(ReviewInfo? Info, string? Error)> RequestReviewFlow()
    {
        await Wait.NextFrame();
        return RequestFailure is null ? (new ReviewInfo(Guid.NewGuid().ToString("N")), null) : (null, RequestFailure);
    }

    public async Task<string?> LaunchReviewFlow(ReviewInfo info)
    {
        await Wait.NextFrame();
        Launches++;
        return null;
    }
}
