using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>A story's row in the hub, which stays locked, counting the levels still to go, until the story's level.</summary>
internal sealed partial class NarrativeStoryListView : EventLocationListView
{
    public const string LOCKED_BY_LEVEL_STATE = "LockedByLevel";

    internal string _lockedTooltipLocaleKey = "eventlocation.gallery.teaser.tooltip";
    internal string _completeLevelLocaleKey = "story.widget.level";
    internal string _completeLevelsLocaleKey = "story.widget.levels";

    [Inject] private NoticeController NoticeController { get; set; } = null!;
    [Inject] private IProgressionManager ProgressionManager { get; set; } = null!;

    private NarrativeStorySettings Settings => (NarrativeStorySettings)Controller.Config.Settings;

    private bool IsLockedByLevel => ProgressionManager.GlobalLevelID < Settings.UnlockLevel;

    protected override EventStatus DisplayStatus =>
        Controller is not null && IsLockedByLevel && Controller.Status < EventStatus.Timeout ? EventStatus.Initial : base.DisplayStatus;

    protected override string GetStateViewState(EventStatus status) =>
        IsLockedByLevel && Controller.Status < EventStatus.Timeout ? LOCKED_BY_LEVEL_STATE : base.GetStateViewState(status);

    protected override void ShowInitialStateFeedback()
    {
        var remaining = Settings.UnlockLevel - ProgressionManager.GlobalLevelID;
        var text = remaining switch
        {
            >= 2 => new LocalizationText(_completeLevelsLocaleKey, remaining),
            1 => new LocalizationText(_completeLevelLocaleKey, 1),
            _ => new LocalizationText(_lockedTooltipLocaleKey),
        };
        NoticeController.Show(new TextNoticeModel(text));
    }
}
