namespace Game.RewardBox;

/// <summary>The interstitial that may follow a reward the player turned down.</summary>
internal static class RewardBoxInterstitial
{
    public static async Task TryShow(IAdvertManager advertManager, IActionQueue actionQueue, string placementId)
    {
        try
        {
            if (!advertManager.TryGetPlacement(placementId, out var placement) || !placement.IsReady(out var status))
                return;

            if (placement is InterstitialPlacement interstitial)
            {
                var action = new InterstitialQueueAction(interstitial);
                actionQueue.Execute(AdvertActionPriorities.Interstitial, action);
                await action.Completion;
                return;
            }

            placement.Display(status);
            await placement.Watch();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // An ad that fails here must not touch the box.
            Log.Exception(exception);
        }
    }
}
