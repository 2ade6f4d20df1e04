namespace Gemlace.Platform;

/// <summary>A review sheet that is granted and done on the next frame.</summary>
public sealed class InAppReviewStandIn : IInAppReview
{
    public int Launches { get; private set; }

    public async Task<(ReviewInfo? Info, string? Error)> RequestReviewFlow()
    {
        await Wait.NextFrame();
        return (new ReviewInfo(Guid.NewGuid().ToString("N")), null);
    }

    public async Task<string?> LaunchReviewFlow(ReviewInfo info)
    {
        await Wait.NextFrame();
        Launches++;
        return null;
    }
}
