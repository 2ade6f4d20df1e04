using Game.Gallery;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>The gallery's two top tabs: the pages still to finish, and the completed ones.</summary>
internal sealed class BoardTabs : Component
{
    public const string AVAILABLE_STAGES = "available_stages";
    public const string COMPLETED_STAGES = "completed_stages";

    /// <summary>The completed tab without its row of replay modes.</summary>
    public const string COMPLETED_NO_MODS = "completed_no_mods";

    public const string CompletedTooltip = "main.hud.tab.completed.tooltip";

    /// <summary>
    /// What the tab waits for, said in place of the words above while a stage is on its way: its arguments are the
    /// stage's name and its levels still to win.
    /// </summary>
    public const string LevelsLeftTooltip = "main.hud.tab.completed.tooltip.left";

    internal required StateViewContainer _stateViewContainer;
    internal required Node _noAvailableStagesTooltipAnchor;
    internal required Node _completedStagesAnchor;
    internal required PageThemes _themes;

    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private ISagaLevelGroupsConfig _pagesConfig = null!;
    [Inject] private Telmark _telmark = null!;

    public Node CompletedStagesAnchor => _completedStagesAnchor;

    public void SetState(string state)
    {
        if (_stateViewContainer.State == state)
            return;

        if (state is COMPLETED_STAGES or COMPLETED_NO_MODS)
            SendPageCompleteDisplayEvent();
        else
            ArgumentOutOfRangeException.ThrowIfNotEqual(state, AVAILABLE_STAGES);
        _stateViewContainer.State = state;
    }

    /// <summary>
    /// Says that there is nothing to replay yet, and what comes first: the stage and how many of its levels are still
    /// to win. The bubble answers a press, as a locked tab's does, so the tap that puts it away also presses what it
    /// lands on: a locked tab of the bottom bar pressed next still says why it is shut.
    /// </summary>
    public void ShowTooltip() => _tooltipController.Show(TooltipModel.CreateTextTooltip(
        new TooltipParameters(_noAvailableStagesTooltipAnchor, TooltipPosition.Above) { PassesOn = true },
        LevelsLeftInTheNearestStage() ?? CompletedTooltip));

    // Which stage comes here first, and how far it is: of the open stages shown in the gallery, the one with fewest
    // levels still to win. The first stage, played before the gallery opens, is never shown and never counts.
    private LocalizationText? LevelsLeftInTheNearestStage()
    {
        var nearest = _profileManager.Get<GalleryProgressionRecord>().Pages
            .Where(page => !page.IsLocked() && !page.AllLevelsCompleted())
            .Select(page => (Config: _pagesConfig.GetPage(page.PageId), Left: page.Levels.Count - page.LevelsCompleted()))
            .Where(stage => !stage.Config.IsHidden)
            .OrderBy(stage => stage.Left)
            .ThenBy(stage => stage.Config.PageIndex)
            .FirstOrDefault();
        if (nearest.Config is null)
            return null;

        var name = new LocalizationText(_themes.Get(nearest.Config.PageIndex).Title, nearest.Config.PageIndex);
        return new LocalizationText(LevelsLeftTooltip, name, nearest.Left);
    }

    private void SendPageCompleteDisplayEvent()
    {
        var current = _profileManager.Get<GalleryProgressionRecord>().Pages
            .Where(page => !page.AllVisualLevelsCompleted())
            .Select(page => _pagesConfig.GetPage(page.PageId))
            .Where(config => !config.IsHidden)
            .MinBy(config => config.PageIndex);
        _telmark.LogEvent("page_complete_display", new Properties { ["page_name"] = current?.PageId ?? "none" });
    }
}
