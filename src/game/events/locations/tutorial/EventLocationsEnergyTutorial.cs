using Game.EventEnergy;
using Game.Tutorials;

namespace Game.EventLocations;

/// <summary>One word on event energy, when the player first runs short of it for a level.</summary>
internal sealed class EventLocationsEnergyTutorial : EventLocationTutorial<EventLocationsEnergyTutorialConfig>
{
    [Inject(Optional = true)] private EventEnergyProductController? _products = null;

    protected override bool CanRun => true;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true)];

    private async Task Step1(CancellationToken token)
    {
        TrackStep("hard_eventlocation_06_01");
        var extended = _products?.Enabled == true;
        var window = WindowManager.TryGet<EventEnergyRestoreWindow>(out var shown) ? shown : null;
        var notice = new TutorialNoticeModel(Config.Step1Hint)
        {
            AnchorPosition = extended ? Config.Step1HintAnchorExtended : Config.Step1HintAnchorRegular,
            Offset = extended ? Config.Step1HintOffsetExtended : Config.Step1HintOffsetRegular,
            // The hint speaks of the window's star: it sits by it, and never over it nor over the offers. A window that
            // fills the screen leaves it no such place but one of its own, under its title, on the window's sheet.
            ClearOf = window is null ? EventEnergyRestoreWindow.ContentAnchor : EventEnergyRestoreWindow.StarAnchor,
            ClearGap = window is null ? TutorialNoticeModel.HandRoom : 0,
            Spots = window is null ? null : () => window.SpokenOf().Concat(window.OffTheSheet()),
        };
        notice.SetLayer(UILayer.Overlay);
        using var room = window?.MakeRoomFor(notice);
        await NoticeController.ShowDuring(notice, WaitAnyRelease(token));
    }
}
