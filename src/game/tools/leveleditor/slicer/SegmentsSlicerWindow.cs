/*
 * Runs the slicing tool window, from choosing sizes to the undo step. Each added option sits both
 * in a list and as an element in the scroll area, and the slice button hands that list to
 * SegmentsSlicer.Slice with a snapshot of the level's segments. One slice runs at a time:
 * _isSlicing guards the entry, and the token source lives as long as the run. Stopping or hiding
 * only requests cancellation; SliceAsync then unwinds, writes the closing message and puts the
 * buttons back.
 */
using Core;
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>
/// Slices the edited level's free cells into segments of the chosen sizes and records the new segment list as one
/// step. Each showing starts from the level's segments as they are then.
/// </summary>
internal sealed class SegmentsSlicerWindow : WidgetWindow
{
    public static readonly IReadOnlyList<SegmentSizeConfig> SIZES =
    [
        new("S", 110, 398, 10, 20),
        new("M", 399, 597, 19, 26),
        new("L", 598, 839, 23, 30),
        new("XL", 840, 1599, 30, 60),
        new("XXL", 1599, 3600, 45, 60),
    ];

    private const float MostListHeight = 1400;

    private readonly Node _content;
    private readonly List<SegmentSizeOption> _options = [];
    private readonly Label _messageLabel;
    private readonly KitButton _stopButton;
    private readonly KitButton _sliceButton;
    /// <summary>
    /// A copy taken together with _shownModel, so later changes to the model's own list don't reach
    /// it. The two must change together, because the reference in _shownModel tells which level the
    /// copy belongs to.
    /// </summary>
    private List<LevelSegment> _existingSegments = [];
    private BoardConfig? _shownModel;
    private bool _isSlicing;
    /// <summary>
    /// Set while a slice runs and null otherwise, which is why CancelSlicing reads it with a null
    /// check.
    /// </summary>
    private CancellationTokenSource? _sliceCancellationTokenSource;
    private double _startTime;

    public SegmentsSlicerWindow(Node root) : base(root)
    {
        SetTitle("Segments Slicer");
        Body.AddDefButton("Add Segment", OnAddClicked);
        var scroll = Kit.Scroll(0);
        scroll.Node.Add(new ScrollHeight { Scroll = scroll, MaxHeight = MostListHeight });
        Body.With(scroll.Node);
        _content = scroll.Content.AddEmpty("content");
        _sliceButton = Body.AddDefButton("Slice", OnSliceClicked);
        _stopButton = Body.AddDefButton("Stop", OnStopClicked);
        _stopButton.Node.SetVisible(false);
        _messageLabel = Body.AddLabel("");
        _messageLabel.Wrap = true;
    }

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    public IReadOnlyList<SegmentSizeOption> Options => _options;

    public string Message => _messageLabel.Text;

    public void OnAddClicked()
    {
        // The option gets RemoveSelector as its callback, so it can take itself out of both the
        // list and the scroll area.
        var option = new SegmentSizeOption(RemoveSelector);
        _options.Add(option);
        _content.With(option.Element!);
    }

    public void RemoveSelector(SegmentSizeOption option)
    {
        _options.Remove(option);
        option.Element!.Destroy();
    }

    public void OnSliceClicked()
    {
        // SliceAsync sets the flag before its first await, so a second click already finds it set
        // and starts nothing.
        if (!_isSlicing)
            SliceAsync().Forget();
    }

    public void OnStopClicked() => CancelSlicing("Cancelling...");

    public void CancelSlicing(string? message)
    {
        if (!_isSlicing)
            return;

        // One request is enough, so the button goes dead until the finally block of SliceAsync
        // enables it for the next run.
        _stopButton.Interactable = false;
        if (message is not null)
            _messageLabel.Text = message;
        // This only signals the token. _isSlicing stays true until SliceAsync has unwound, so a
        // new slice can't start in between.
        _sliceCancellationTokenSource?.Cancel();
    }

    public void OnSliceProgress(int progress)
    {
        // The cast drops the fraction: 65.9 seconds since the start are passed on as 65.
        var elapsed = (long)(Time.RealtimeSinceStartup - _startTime);
        _messageLabel.Text = $"Slicing: {progress}% [{TimeText.Format(elapsed, TimeFormat.timer_mm_ss, ":")}]";
    }

    protected override void BeforeShow()
    {
        // The snapshot is renewed and the options are emptied on each showing. List and elements
        // are cleared together, since an option left in _options without its element would still
        // be sliced for.
        TakeSegments();
        _options.Clear();
        _content.DestroyChildren();
    }

    /// <summary>
    /// Null leaves the message as it is; a running slice writes its own closing text once it has
    /// unwound.
    /// </summary>
    protected override void BeforeHide() => CancelSlicing(null);

    private void TakeSegments()
    {
        _shownModel = LevelEditor.Model;
        _existingSegments = [.. _shownModel.Segments];
    }

    private async Task SliceAsync()
    {
        _messageLabel.Text = "";
        _isSlicing = true;
        _sliceCancellationTokenSource?.Cancel();
        _sliceCancellationTokenSource?.Dispose();
        // The local source and token outlast the field, which the finally block sets to null. The
        // checks after the await and the exception filter therefore ask about this run's own
        // cancellation.
        var source = _sliceCancellationTokenSource = new CancellationTokenSource();
        var token = source.Token;
        try
        {
            _startTime = Time.RealtimeSinceStartup;
            _stopButton.Interactable = true;
            _stopButton.Node.SetVisible(true);
            _sliceButton.Node.SetVisible(false);

            // Another level loaded while the window stayed open brings its own segments, never those of the last one.
            if (!ReferenceEquals(LevelEditor.Model, _shownModel))
                TakeSegments();

            var model = LevelEditor.Model;
            var segments = await SegmentsSlicer.Slice(model, _options, _existingSegments, OnSliceProgress, token, trySolveNotSquare: false);

            // Cut for a level that is no longer the edited one, the result is dropped as a cancelled slice is.
            if (!ReferenceEquals(LevelEditor.Model, model))
                source.Cancel();
            // Covers both a stop that came too late for the slicer to notice and the level change
            // above. It must stand before AddAction, so that a cancelled result never becomes an
            // undo step.
            token.ThrowIfCancellationRequested();
            UndoManager.AddAction(UndoManager.CreateAction<SegmentsReplaceAction>(segments));
            _messageLabel.Text = "";
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            _messageLabel.Text = "Slicing cancelled.";
        }
        catch (Exception exception)
        {
            // Also reached by an OperationCanceledException when this run's token was not
            // cancelled, which counts as a failure and not as a stop.
            _messageLabel.Text = exception.Message;
            Log.Exception(exception);
        }
        finally
        {
            // Runs on success too: cancelling before disposal tells anything still holding the
            // token to quit, and the buttons come back however the slice ended.
            _sliceCancellationTokenSource?.Cancel();
            _sliceCancellationTokenSource?.Dispose();
            _sliceCancellationTokenSource = null;
            _isSlicing = false;
            _stopButton.Interactable = true;
            _stopButton.Node.SetVisible(false);
            _sliceButton.Node.SetVisible(true);
        }
    }
}
