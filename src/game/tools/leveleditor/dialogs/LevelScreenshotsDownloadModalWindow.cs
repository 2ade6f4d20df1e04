/*
 * Runs a screenshot download for the window's levels and reports on it in the same window. Show
 * stores the levels, BeforeShow resets the texts, and AfterShow starts DownloadAsync, which hands
 * the downloader RefreshProgress as its callback and a token to cancel by. While _isRunning is
 * set, the button and the cross only cancel; afterwards they close the window. Success,
 * cancellation and failure each leave their own text, and the button then reads "OK".
 */
using System.Globalization;
using Core.UISolution;
using Game.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

namespace Game.CoreKernel.EditorState.UI.ModalWindows;

/// <summary>
/// Draws the chosen levels before and after into one archive as soon as it opens, with progress and a way to cancel,
/// and ends with a summary. Each showing runs one download.
/// </summary>
internal sealed class LevelScreenshotsDownloadModalWindow : ModalWindow
{
    public const float WindowMaxHeight = 800;
    private const float DetailsMaxHeight = 300;

    private readonly ILevelScreenshotsDownloader _downloader;
    private readonly Label _messageLabel;
    private readonly Label _detailsLabel;
    private readonly ProgressText _progress;
    private readonly KitButton _cancelButton;
    private GroupData? _data;
    private bool _isRunning;
    private CancellationTokenSource? _cancellation;

    public LevelScreenshotsDownloadModalWindow(Node root, ILevelScreenshotsDownloader downloader) : base(root)
    {
        _downloader = downloader;
        SetTitle("Download Screenshots");
        Body.Parent!.AtMost(height: WindowMaxHeight);
        Body.AddToClassList("content-center", "flex-grow");
        _messageLabel = Body.AddLabel("").AddToClassList("text-center");
        var (bar, title) = EditorControls.ProgressBar(Body);
        var scroll = Kit.Scroll(0);
        scroll.Node.Named("details").Flexible(1, 0).Add(new ScrollHeight { Scroll = scroll, MaxHeight = DetailsMaxHeight });
        Body.With(scroll.Node);
        _detailsLabel = scroll.Content.AddLabel("").AddToClassList("text-center");
        _progress = new ProgressText(bar, title, _messageLabel);
        _cancelButton = Footer.AddDefButton("Cancel", CancelClicked);
    }

    public void Show(GroupData data)
    {
        // Stored first, because the download that the showing starts reads it.
        _data = data;
        Show();
    }

    protected override void BeforeShow()
    {
        _isRunning = false;
        (_messageLabel.Text, _detailsLabel.Text) = ("", "");
        RefreshProgress(0, "");
        EditorStyles.SetButtonText(_cancelButton, "Cancel");
    }

    protected override void AfterShow() => DownloadAsync().Forget();

    /// <summary>
    /// Hiding the window in mid-run cancels the download as well.
    /// </summary>
    protected override void BeforeHide() => CancellationUtil.CancelAndDispose(ref _cancellation);

    protected override void CloseClicked()
    {
        // The window stays open in mid-run, so the designer can see the download end as canceled.
        if (_isRunning)
            CancellationUtil.CancelAndDispose(ref _cancellation);
        else
            base.CloseClicked();
    }

    private void CancelClicked()
    {
        if (_isRunning)
            CancellationUtil.CancelAndDispose(ref _cancellation);
        else
            Hide();
    }

    private async Task DownloadAsync()
    {
        // Set before the first await, so a click on the button during the run cancels rather than
        // hides.
        _isRunning = true;
        _cancellation = new CancellationTokenSource();
        RefreshProgress(0, "Preparing screenshots...");
        try
        {
            ShowResult(await _downloader.Download(_data!, RefreshProgress, _cancellation.Token));
        }
        catch (OperationCanceledException)
        {
            // Passes the current value back, so the bar stays where the run stopped and only the
            // message changes.
            RefreshProgress(_progress.Value, "Download canceled");
            _detailsLabel.Text = "";
        }
        catch (Exception exception)
        {
            // AfterShow forgets the task, so the error is logged and shown here instead of being
            // passed on.
            Log.Exception(exception);
            RefreshProgress(_progress.Value, "Download failed");
            _detailsLabel.Text = exception.Message;
        }
        finally
        {
            // Reached from all three endings: from here the button closes the window, and its
            // label changes to match.
            _isRunning = false;
            CancellationUtil.CancelAndDispose(ref _cancellation);
            EditorStyles.SetButtonText(_cancelButton, "OK");
        }
    }

    // Also what the run reports its progress to.
    private void RefreshProgress(float progress, string message) => _progress.Refresh(progress, message);

    private void ShowResult(LevelScreenshotsDownloadResult result)
    {
        // The bar goes to full even when no file came out; the message tells the two cases apart.
        RefreshProgress(1, result.FilesCount > 0 ? "Download ready" : "No screenshots generated");
        // With 3 of 5 levels processed and 6 files, the text reads "Levels: 3/5", then "Files: 6";
        // the output path and the errors follow only when there are any.
        var lines = new List<string>
        {
            string.Format(CultureInfo.InvariantCulture, "Levels: {0}/{1}", result.LevelsProcessed, result.LevelsCount),
            string.Format(CultureInfo.InvariantCulture, "Files: {0}", result.FilesCount),
        };
        if (!string.IsNullOrEmpty(result.OutputPath))
            lines.Add("Output: " + result.OutputPath);
        if (result.HasErrors)
            lines.AddRange(["", "Errors:", .. result.Errors]);
        _detailsLabel.Text = string.Join('\n', lines);
    }
}
