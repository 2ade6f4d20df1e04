/*
 * Fills a reusable card with one level and loads its picture in the background. Initialize first
 * releases what the card held, sets all marks at once, then waits for the picture and retains it
 * only if the card was not released meanwhile. Release gives the picture back, cancels a running
 * load and closes the tooltip; it also runs when the card is destroyed. The HUD drives both, and
 * calls UnpackPreviewAhead on each late update for active cards.
 */
using System.Globalization;

namespace Game.Jewel;

/// <summary>One level of the jewel list. Its picture stays grey until the level is won.</summary>
internal sealed partial class JewelLevelView : Component
{
    private const int TooltipWidth = 700;

    private static readonly Color CurrentBackgroundColor = Color.Hex(0xcdffbc);

    internal required Graphic _background;
    internal required Image _icon;
    internal required StateViewContainer _sizeStateController;
    internal required Label _number;
    internal required Node _currentHighlight;
    internal required Node _completedMark;
    internal required Node _lock;
    internal required Node _play;
    internal required ProgressBar _progress;
    internal required Label _progressText;
    internal required Node _tooltipAnchor;

    [Inject] private ILevelPreviewSpriteProvider _previewProvider = null!;
    [Inject] private ILevelRunStateStorage _levelRunStateStorage = null!;
    [Inject] private TooltipController _tooltipController = null!;

    /// <summary>
    /// Linked to the token of the HUD's refresh, so the load stops when either that refresh or this
    /// card alone is released.
    /// </summary>
    private CancellationTokenSource? _previewCancellation;
    private Sprite? _preview;
    private Action<int>? _onClick;
    private TooltipModel? _tooltip;
    /// <summary>
    /// Set for a level after the current one; a click then explains the lock instead of calling
    /// back.
    /// </summary>
    private bool _isFuture;

    public int LevelIndex { get; private set; }

    public async Task Initialize(
        GalleryLevelConfig config, bool current, bool completed, Action<int> onClick, CancellationToken cancellation)
    {
        // Has to come before the assignments, because it clears the callback and the future flag.
        Release();
        (LevelIndex, _isFuture, _onClick) = (config.Index, !current && !completed, onClick);
        _number.Text = config.Index.ToString(CultureInfo.InvariantCulture);
        _icon.Greyscale = !completed;
        _sizeStateController.State = config.BoardSize.ToString();
        _background.Color = current ? CurrentBackgroundColor : Color.White;
        _currentHighlight.SetActive(current);
        _completedMark.SetActive(completed);
        _lock.SetActive(_isFuture);
        // Only the current level can show saved progress; null stands for no saved run.
        ShowSavedRun(current && _levelRunStateStorage.TryGetSaveCompletionPercent(config.Id, out var percent) ? percent : null);

        _previewCancellation = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        // Kept in a local, because a later Initialize puts another source in the field, and the
        // check after the load must ask about this load.
        var token = _previewCancellation.Token;
        var sprite = await _previewProvider.LoadPreview(config, token);
        // By now the card may be released or show another level, whose picture this one must not
        // replace.
        if (token.IsCancellationRequested)
            return;

        // Paired with ReleasePreview in Release, which finds the sprite through _preview.
        _previewProvider.RetainPreview(sprite);
        ShowPreview(sprite);
        UnpackPreviewAhead();
    }

    /// <summary>For a level in sight: has its picture unpacked now, unless it is already, and keeps it so.</summary>
    public void UnpackPreviewAhead() => _preview?.Texture?.UnpackAhead();

    public void OnClick()
    {
        if (!_isFuture)
        {
            _onClick?.Invoke(LevelIndex);
            return;
        }

        var parameters = new TooltipParameters(_tooltipAnchor, TooltipPosition.Above, TooltipWidth);
        _tooltip = new TooltipModel(parameters, TooltipAddress).AddContentText("meta.lockedlevel");
        _tooltipController.Show(_tooltip);
    }

    public void Release()
    {
        // Runs on cards that hold nothing as well, so each step copes with empty fields.
        _tooltip?.Destroy();
        (_tooltip, _isFuture, _onClick) = (null, false, null);
        CancellationUtil.CancelAndDispose(ref _previewCancellation);
        if (_preview is not null)
            _previewProvider.ReleasePreview(_preview);
        // Clears _preview too, so that a second Release doesn't give the same picture back twice.
        ShowPreview(null);
    }

    protected override void OnDestroy() => Release();

    private void ShowPreview(Sprite? sprite)
    {
        _icon.Sprite = _preview = sprite;
        _icon.Enabled = sprite is not null;
    }

    private void ShowSavedRun(int? percent)
    {
        // Only null selects the play mark, so a run saved at 0% still shows the bar. At 40% the
        // bar gets 0.4 and the caption reads 40%.
        _play.SetActive(percent is null);
        _progress.Node.SetActive(percent is not null);
        if (percent is not { } done)
            return;

        _progress.UpdateValue(done / 100f);
        _progressText.Text = $"{done}%";
    }
}
