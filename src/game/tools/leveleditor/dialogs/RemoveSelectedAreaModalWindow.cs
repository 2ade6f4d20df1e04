/*
 * Strips the selected-area mechanic from one group's levels by way of the remover, and reports on
 * it in the same window. Show looks the group up, BeforeShow lists its levels and decides whether
 * the button works, and RemoveAsync does the run, passing the remover a progress callback and a
 * cancellation token. _isRunning ties these together: it blocks a second run and turns a click on
 * close into a cancel. The run ends in a summary, a cancel note or an error message, and then
 * clears the shared state.
 */
using System.Globalization;
using Core.UISolution;
using Game.LevelEditor;

namespace Game.CoreKernel.EditorState.UI.ModalWindows;

/// <summary>
/// Lists a group's levels and, on "Remove Area", takes the selected-area mechanic out of each and saves the levels it
/// changed, with progress and a summary. Closing it while it runs cancels; what was saved stays saved.
/// </summary>
internal sealed class RemoveSelectedAreaModalWindow : ModalWindow
{
    /// <summary>
    /// The two scroll areas below take 800 + 240 = 1040 of this, which leaves 610 for everything
    /// else in the window.
    /// </summary>
    public const float WindowMinHeight = 1650;
    public const float LevelsHeight = 800;
    public const float ResultHeight = 240;

    private readonly GroupsLevelsManager _groupProvider;
    private readonly ISelectedAreaMechanicRemover _remover;
    private readonly Label _groupLabel;
    private readonly Node _levelsContainer;
    private readonly Label _statusLabel;
    private readonly ProgressText _progress;
    private readonly KitButton _removeButton;
    private string _groupName = "";
    /// <summary>
    /// Null when the group was not found; the button is then off and RemoveAsync returns at once.
    /// </summary>
    private GroupData? _data;
    private bool _isRunning;
    private CancellationTokenSource? _cancellationTokenSource;

    public RemoveSelectedAreaModalWindow(Node root, GroupsLevelsManager groupProvider, ISelectedAreaMechanicRemover remover) : base(root)
    {
        (_groupProvider, _remover) = (groupProvider, remover);
        SetTitle("Remove Selected Area");
        Body.Parent!.AtLeast(height: WindowMinHeight);
        Body.WithClass("flex-grow");
        _groupLabel = Body.AddLabel("").AddToClassList("text-center");
        var levels = Kit.Scroll(4);
        levels.Node.Named("levels").Flexible(1, 0).FixedSize(EditorStyles.ModalWidth, LevelsHeight).GetOrAdd<LayoutElement>().FlexibleWidth = 1;
        Body.With(levels.Node);
        _levelsContainer = levels.Content.AddEmpty("levels-container");
        var status = Kit.Scroll(0);
        status.Node.Named("status").FixedSize(EditorStyles.ModalWidth, ResultHeight).GetOrAdd<LayoutElement>().FlexibleWidth = 1;
        Body.With(status.Node);
        // The summary reads down the left edge, as the list of levels above it does.
        status.Content.Require<VerticalLayoutGroup>().ChildAlignment = Anchor.UpperLeft;
        _statusLabel = status.Content.AddLabel("").AddToClassList("text-align-left");
        _statusLabel.Wrap = true;
        var (bar, title) = EditorControls.ProgressBar(Body);
        // Progress messages and the final summary share the status label, so each report replaces
        // the text before it.
        _progress = new ProgressText(bar, title, _statusLabel);
        _removeButton = Footer.AddButton("Remove Area", RemoveClicked).AddToClassList(ButtonStyle.DANGER, "flex-grow");
    }

    public void Show(string groupName)
    {
        _groupName = groupName;
        // Wraps the group with all its levels, whatever is selected elsewhere. An ID missing from
        // the catalog gives null, which BeforeShow reports.
        _data = _groupProvider.Data.FirstOrDefault(group => group.ID == groupName) is { } group ? new GroupData(group, group.Levels) : null;
        Show();
    }

    protected override void BeforeShow()
    {
        SetTitle("Remove Selected Area: " + _groupName);
        _groupLabel.Text = "Group: " + _groupName;
        // Walks a copy of the children, since detaching one changes the collection.
        foreach (var child in _levelsContainer.Children.ToArray())
        {
            child.SetParent(null);
            child.Destroy();
        }

        // Must come before the status texts below, because it writes an empty message to the same
        // label.
        RefreshProgress(0, "");
        EditorStyles.SetButtonText(_removeButton, "Remove Area");
        if (_data is null)
        {
            _statusLabel.Text = "Group not found";
            _removeButton.Interactable = false;
            return;
        }

        foreach (var level in _data.Levels)
            _levelsContainer.AddLabel(level.ID);
        _statusLabel.Text = string.Format(CultureInfo.InvariantCulture, "Levels: {0}", _data.Levels.Count);
        // An empty group shows "Levels: 0" and leaves nothing to start.
        _removeButton.Interactable = _data.Levels.Count > 0;
    }

    /// <summary>
    /// Covers the window being hidden by another route than its close button, so a run does not go
    /// on unseen.
    /// </summary>
    protected override void BeforeHide()
    {
        if (_isRunning)
            CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
    }

    /// <summary>
    /// During a run the first click only cancels and the window stays open, so the user can read
    /// how the run ended. Once the run is over, a click closes it.
    /// </summary>
    protected override void CloseClicked()
    {
        if (_isRunning)
            CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
        else
            base.CloseClicked();
    }

    private void RemoveClicked() => RemoveAsync().Forget();

    private async Task RemoveAsync()
    {
        if (_isRunning || _data is null)
            return;

        // Raised before the first await, so a second click already stops at the check above.
        _isRunning = true;
        _removeButton.Interactable = false;
        _cancellationTokenSource = new CancellationTokenSource();
        RefreshProgress(0, "Preparing levels...");
        try
        {
            // A cancel can arrive in two ways: as an exception, caught below, or as a result
            // marked IsCanceled, which ShowResult handles.
            ShowResult(await _remover.Remove(_data, RefreshProgress, _cancellationTokenSource.Token));
        }
        catch (OperationCanceledException)
        {
            // Passes the bar's own value back, so it stays where the run stopped.
            RefreshProgress(_progress.Value, "Removal canceled");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            RefreshProgress(_progress.Value, "Removal failed");
            _statusLabel.Text = exception.Message;
        }
        finally
        {
            // Runs after success, cancel and failure alike, so the close button closes again and
            // the removal can be repeated. The comparison is false when _data is null, which keeps
            // the button off.
            _isRunning = false;
            CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
            _removeButton.Interactable = _data?.Levels.Count > 0;
        }
    }

    // Also what the run reports its progress to.
    private void RefreshProgress(float progress, string message) => _progress.Refresh(progress, message);

    /// <summary>
    /// A canceled run leaves the bar where it was, say at 40%, while a finished one fills it to
    /// 100% even if levels were skipped. Errors follow the counts, one to a line, under a line with
    /// their number.
    /// </summary>
    private void ShowResult(SelectedAreaMechanicRemovalResult result)
    {
        var lines = new List<string>
        {
            string.Format(CultureInfo.InvariantCulture, "Levels: {0}", result.LevelsCount),
            string.Format(CultureInfo.InvariantCulture, "Saved: {0}", result.LevelsProcessed),
            string.Format(CultureInfo.InvariantCulture, "Skipped: {0}", result.LevelsSkipped),
            string.Format(CultureInfo.InvariantCulture, "Without Selected Area: {0}", result.LevelsWithoutMechanic),
        };
        if (result.HasErrors)
            lines.AddRange([string.Format(CultureInfo.InvariantCulture, "Skipped with errors: {0}", result.Errors.Count), .. result.Errors]);
        RefreshProgress(result.IsCanceled ? _progress.Value : 1, string.Join('\n', lines));
    }
}
