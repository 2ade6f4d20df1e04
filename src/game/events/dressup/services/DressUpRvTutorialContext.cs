using Game.PremiumEventsShop;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>Lets the rewarded-video tutorial of paid events see a dress-up event that a video would open.</summary>
internal sealed class DressUpRvTutorialContext(WindowManager windowManager, EventsHubManager eventsHubManager) : IPaidLocationsForRvTutorialContext
{
    public static bool IsAvailableForTutorial(DressUpEventController? controller) =>
        controller is { PaidEventForReward: true, Status: EventStatus.InProgress, Timer: { IsExpired: false } };

    public bool IsActiveOrOpening()
    {
        if (!windowManager.IsHideInitiated(nameof(DressUpEventMainWindow))
            && windowManager.TryGet<DressUpEventMainWindow>(out var window) && IsAvailableForTutorial(window.Controller))
            return true;

        return eventsHubManager.ActiveWindowModel?.ItemToDisplay is DressUpEventController opening && IsAvailableForTutorial(opening);
    }

    public bool IsPending() => windowManager.IsPendingModel<DressUpEventMainWindowModel>(model => IsAvailableForTutorial(model.Controller));

    // A video opens a piece for her, and the price buys them all: the words leave her, the pieces' bubbles and the row
    // of the video and the price in sight.
    public IEnumerable<Rect> SpokenOf() => windowManager.TryGet<DressUpEventMainWindow>(out var window) && window.View is { } view
        ? [.. view.SpokenOf(), .. view._paidStateViewContainer is { Node.ActiveInHierarchy: true } paid ? [paid.Node.WorldRect] : Array.Empty<Rect>()]
        : [];
}
