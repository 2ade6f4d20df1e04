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

    internal required StateViewContainer _stateViewContainer;
    internal required Node _noAvailableStagesTooltipAnchor;
    internal required Node _completedStagesAnchor;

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
    /// Says that there is nothing to replay yet. The bubble answers a press, as a locked tab's does, so the tap that puts
    /// it away also presses what it lands on: a locked tab of the bottom bar pressed next still says why it is shut.
    /// </summary>
    public void ShowTooltip() => _tooltipController.Show(TooltipModel.CreateTextTooltip(
        new TooltipParameters(_noAvailableStagesTooltipAnchor, TooltipPosition.Above) { PassesOn = true }, CompletedTooltip));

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
