/*
 * Adds a level lock to the hub row of an event location. While the player's global level is below
 * the story's unlock level and the event has not timed out, the row poses as not yet started and
 * shows its own locked state. The base class decides everything else.
 */
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>A story's row in the hub, which stays locked, counting the levels still to go, until the story's level.</summary>
internal sealed partial class NarrativeStoryListView : EventLocationListView
{
    public const string LOCKED_BY_LEVEL_STATE = "LockedByLevel";

    internal string _lockedTooltipLocaleKey = "eventlocation.gallery.teaser.tooltip";
    internal string _completeLevelLocaleKey = "story.widget.level";
    internal string _completeLevelsLocaleKey = "story.widget.levels";
    internal required LocalizationModule _levelsToGo;

    [Inject] private NoticeController NoticeController { get; set; } = null!;
    [Inject] private IProgressionManager ProgressionManager { get; set; } = null!;

    private NarrativeStorySettings Settings => (NarrativeStorySettings)Controller.Config.Settings;

    private bool IsLockedByLevel => ProgressionManager.GlobalLevelID < Settings.UnlockLevel;

    /// <summary>
    /// From Timeout on the lock no longer counts, so a player who never reached the level still
    /// sees how the event ended.
    /// </summary>
    protected override EventStatus DisplayStatus =>
        Controller is not null && IsLockedByLevel && Controller.Status < EventStatus.Timeout ? EventStatus.Initial : base.DisplayStatus;

    protected override string GetStateViewState(EventStatus status)
    {
        if (!IsLockedByLevel || Controller.Status >= EventStatus.Timeout)
            return base.GetStateViewState(status);

        // The text is renewed whenever the locked state is asked for, so the count follows the
        // player's level.
        _levelsToGo.UpdateKey(LevelsToGo());
        return LOCKED_BY_LEVEL_STATE;
    }

    protected override void ShowInitialStateFeedback() => NoticeController.Show(ByTheRow(LevelsToGo()));

    private LocalizationText LevelsToGo()
    {
        // With an unlock level of 20, level 18 gives 2 and the plural key, level 19 gives 1 and
        // the singular. Zero or less means the level is reached, and the general tooltip is used.
        var remaining = Settings.UnlockLevel - ProgressionManager.GlobalLevelID;
        return remaining switch
        {
            >= 2 => new LocalizationText(_completeLevelsLocaleKey, remaining),
            1 => new LocalizationText(_completeLevelLocaleKey, 1),
            _ => new LocalizationText(_lockedTooltipLocaleKey),
        };
    }
}
