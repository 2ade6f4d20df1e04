using Game.Gallery;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>The button at the foot of the progression's last page, which adds the next page or says that there is none.</summary>
internal sealed class PageLoaderView : Component
{
    internal const string Available = "Available", Unavailable = "Unavailable";

    private static readonly Vector2 TooltipMargin = new(0.12f);

    internal required Button _button;
    internal required Node _tooltipAnchor;
    internal required StateViewContainer _stateViewContainer;
    internal string _tooltipTextKey = "main.hud.tab.nolevels";

    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private ISagaLevelGroupsConfig _pagesConfig = null!;
    [Inject] private BoardController _boardController = null!;
    [Inject] private GalleryProgressionManager _progressionManager = null!;

    /// <summary>The player's saved gallery progression, whichever mode the board shows.</summary>
    private GalleryProgressionRecord Pages => _profileManager.Get<GalleryProgressionRecord>();

    public static PageLoaderView Build()
    {
        var button = Kit.Button(Icons.Down, "main.hud.page.more", Tone.Neutral, 700, 140);
        button.Node.Add(new StateViewTone { Default = Tone.Neutral, [Unavailable] = Tone.Muted });
        return button.Node.Add(new PageLoaderView
        {
            _button = button, _tooltipAnchor = button.Node, _stateViewContainer = button.Node.WithStates(Available, Unavailable),
        });
    }

    public void Initialize(GalleryPageConfig config, GalleryPage record)
    {
        var state = GetState(config, record);
        Node.SetActive(state is not null);
        if (state is null)
            return;

        _button.SetListener(state == Available ? OnClickAvailable : OnClickUnavailable);
        _button.Interactable = true;
        _stateViewContainer.State = state;
    }

    private string? GetState(GalleryPageConfig config, GalleryPage record) =>
        StateFor(config, record, _pagesConfig, Pages);

    /// <summary>
    /// The loader stands on the progression's last page, or on one that leads to the same next page, until that page
    /// is finished. Null when the page has no loader.
    /// </summary>
    internal static string? StateFor(GalleryPageConfig config, GalleryPage record, ISagaLevelGroupsConfig pages, GalleryProgressionRecord progression)
    {
        if (config.IsHidden || record.AllLevelsCompleted() || string.IsNullOrEmpty(config.NextPageId))
            return null;
        if (!pages.TryGetPage(config.NextPageId, out var next)
            || progression.Pages.Count == 0
            || !pages.TryGetPage(progression.Pages[^1].PageId, out var last))
            return Unavailable;

        return !next.IsHidden && last.NextPageId == config.NextPageId ? Available : null;
    }

    private void OnClickAvailable()
    {
        _button.Interactable = false;
        _progressionManager.AddPage();
        _boardController.UpdateProgression().Forget();
        Node.SetActive(false);
    }

    private void OnClickUnavailable()
    {
        var tooltip = TooltipModel.CreateTextTooltip(new TooltipParameters(_tooltipAnchor, TooltipPosition.Above), _tooltipTextKey);
        tooltip.MinOffset = tooltip.MaxOffset = TooltipMargin;
        _tooltipController.Show(tooltip);
    }
}
