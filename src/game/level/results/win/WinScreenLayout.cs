namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Scales the win screen to the room it has, and moves its button aside while an ad is offered.</summary>
internal sealed class WinScreenLayout : Component
{
    public const float ButtonShift = 347;

    /// <summary>How far the dialog sits below the middle of the composition, to leave the crown its room above.</summary>
    public const float FrameDrop = 230;

    private const float FootRoom = 40;

    internal required Node _availableArea;
    internal required Node _composition;
    internal Node? _frame;
    internal required Node _buttonGroup;
    internal required Node _adButton;
    internal Node? _alternateAdButton;
    internal Vector2 _designSize = new(1380, 2340);

    private Vector2 _lastSize;
    private float _lastFrameHeight;
    private bool _lastAdActive;

    private bool IsAdActive => _adButton.ActiveSelf || _alternateAdButton is { ActiveSelf: true };

    public void RefreshLayout()
    {
        (_lastSize, _lastAdActive, _lastFrameHeight) = (_availableArea.Size, IsAdActive, FrameHeight);
        var ratio = _lastSize / _designSize;
        // An event's rows can make the dialog taller than the design allows for: its foot must still be on screen.
        var foot = _lastFrameHeight > 0 ? _lastSize.Y / 2 / (FrameDrop + _lastFrameHeight / 2 + FootRoom) : float.MaxValue;
        _composition.LocalScale = new Vector2(Math.Max(0, Math.Min(Math.Min(ratio.X, ratio.Y), foot)));
        _composition.AnchoredPosition = _availableArea.AnchoredPosition;
        _buttonGroup.AnchoredPosition = new Vector2(_lastAdActive ? -ButtonShift : 0, 0);
    }

    protected override void OnEnable() => RefreshLayout();

    protected override void LateUpdate()
    {
        if (_availableArea.Size != _lastSize || IsAdActive != _lastAdActive || Math.Abs(FrameHeight - _lastFrameHeight) > 0.5f)
            RefreshLayout();
    }

    private float FrameHeight => _frame?.Height ?? 0;
}
