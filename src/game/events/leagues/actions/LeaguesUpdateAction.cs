/*
 * Raises a short tooltip with the player's new place, pinned to the tab's anchor, and finishes at
 * once without waiting for it to go.
 */
namespace Game.Leagues;

/// <summary>Tells the player of a better place in a bubble over the leagues' tab.</summary>
internal sealed class LeaguesUpdateAction(int place) : QueueAction
{
    public const string AnchorID = "leagues";

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    public int Place => place;

    protected override Task Execute(CancellationToken token)
    {
        // Without the tab there is nothing to point at, so the action ends as cancelled rather
        // than as done.
        if (!AnchorManager.TryGetAnchor(AnchorID, out var anchor))
            throw new OperationCanceledException("The leagues' tab is not on screen.");

        var parameters = new TooltipParameters(anchor, TooltipPosition.Above, 1200, 0, 3) { RemoveOnInput = false };
        var tooltip = new TooltipModel(parameters).AddContent(new TooltipContentLeaguesUpdateInjection(place, null, "text", int.MaxValue));
        TooltipController.Show(tooltip);
        return Task.CompletedTask;
    }
}
