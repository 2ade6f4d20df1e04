namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Scales the win screen to the room it has, and moves its button aside while an ad is offered.</summary>
internal sealed class WinScreenLayout : Component
{
    public const float ButtonShift = 347;

    internal required Node _availableArea;
    internal required Node _composition;
    internal required Node _buttonGroup;
    internal required Node _adButton;
    internal Node? _alternateAdButton;
    internal Vector2 _designSize = new(1380, 2340);

    private Vector2 _lastSize;
    private bool _lastAdActive;

    private bool IsAdActive => _adButton.ActiveSelf || _alternateAdButton is { ActiveSelf: true };

    public void RefreshLayout()
    {
        (_lastSize, _lastAdActive) = (_availableArea.Size, IsAdActive);
        var ratio = _lastSize / _designSize;
        _composition.LocalScale = new Vector2(Math.Max(0, Math.Min(ratio.X, ratio.Y)));
        _composition.AnchoredPosition = _availableArea.AnchoredPosition;
        _buttonGroup.AnchoredPosition = new Vector2(_lastAdActive ? -ButtonShift : 0, 0);
    }

    protected override void OnEnable() => RefreshLayout();

    protected override void LateUpdate()
    {
        if (_availableArea.Size != _lastSize || IsAdActive != _lastAdActive)
            RefreshLayout();
    }
}
