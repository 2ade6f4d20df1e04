namespace Game.CoreKernel.Gemlace.View;

// How each offer looks, and how it comes and goes.
internal sealed partial class ExtraStashView
{
    private const string FIRST_HALF = "first_half";
    private const string SECOND_HALF = "second_half";
    private const string FULL = "full";
    private const string FULL_ADV = "full_adv";
    private const string FREE_LOCALIZATION_KEY = "ads.rewarded.free";
    private const string HideTrigger = "hide";
    private const string HiddenState = "hidden";
    private const float LongestHide = 2;
    private const float DesignButtonDrop = 90.8751f;

    internal required Node _shelf;
    internal required Node _offerButtons;
    internal required Node _padlock;
    internal required KitButton _priceButton;
    internal required Image _priceIcon;
    internal required LocalizationModule _partialShelfAmount;
    internal required StateViewContainer _stateViewContainer;

    /// <summary>Stands in for the offer while it is hidden.</summary>
    internal required Node _offsetPlaceholder;

    private int _columns = SlotsInRow;

    private string OfferState => IsHalfShelfActive() ? BoardController!.Model.HalfShelfBoughtCount % 2 == 0 ? FIRST_HALF : SECOND_HALF
        : ShowsPrice ? FULL
        : FULL_ADV;

    /// <summary>Shows whichever offer is due now.</summary>
    public void UpdateSize()
    {
        if (IsDestroyed || BoardView is null)
            return;

        if (PartialShelfUnlock)
            UpdateFloatingButton();
        else if (IsAtCapacity())
            SetShown(false);
        else
            UpdateShelf();
    }

    public void UpdatePrice()
    {
        if (IsDestroyed || BoardView is null || PartialShelfUnlock)
            return;

        _stateViewContainer.State = OfferState;
        _priceIcon.Node.SetActive(!_isNextBuyFree);
        if (_isNextBuyFree)
        {
            _priceButton.Caption.UpdateKey(FREE_LOCALIZATION_KEY);
            return;
        }

        _priceButton.Caption.UpdateText(Price.Amount.FormatDigitGrouping());
        LoadPriceIcon().Forget();
    }

    /// <summary>
    /// Draws the offer under a stash laid out in rows of this many slots: in narrow rows, beside the board, only the
    /// offer's buttons over one narrow row of the shelf it sells.
    /// </summary>
    public void StandUnder(int columns)
    {
        if (columns == _columns)
            return;

        _columns = columns;
        if (!IsDestroyed && IsInitialized && BoardView is not null && !PartialShelfUnlock && !IsAtCapacity())
            UpdateShelf();
    }

    /// <summary>Brings the next offer back after a shelf was bought; after one the player tapped for, it settles first.</summary>
    public void Show()
    {
        SetShown(true);
        if (_isBoughtByTap)
            (_shownAt, _isBoughtByTap) = (Time.UnscaledElapsed, false);
    }

    public async Task Hide()
    {
        if (Node.ActiveInHierarchy)
        {
            _animator.SetTrigger(HideTrigger);
            await _animatorWaiter.WaitState(HiddenState, LongestHide);
        }

        SetShown(false);
    }

    protected override void LateUpdate()
    {
        if (IsInitialized && PartialShelfUnlock)
            PlaceFloatingButton();
        WatchButtonsMove();
    }

    // Buttons that came up, or moved since the last frame, settle before they take a tap.
    private void WatchButtonsMove()
    {
        var buttons = PartialShelfUnlock ? _partialShelfPlacementView.Node : _offerButtons;
        Vector2? at = IsInitialized && buttons.ActiveInHierarchy ? buttons.WorldRect.Center : null;
        if (at is { } now && (_buttonsAt is not { } was || Vector2.Distance(was, now) > MoveTolerance * MathF.Abs(Node.LossyScale.X)))
            _shownAt = Time.UnscaledElapsed;
        _buttonsAt = at;
    }

    private void SetShown(bool isShown)
    {
        Node.SetActive(isShown && !_isSwitchedOff);
        _offsetPlaceholder.SetActive(!isShown);
        if (!isShown)
            _buttonsAt = null;
    }

    // The empty shelf is only a picture of what is bought, so it never takes more than one row. Half a shelf shows
    // its own slots, with what it costs in the other half, so that it reads as half of the shelf above. The second
    // half's slots stand at the right, under the half of the stash's last row still to come, and its buttons over
    // them, where the first half's stood: a second click where the player bought finds the same button.
    private void UpdateShelf()
    {
        var (isHalf, slots) = (IsHalfShelfActive(), Math.Min(BoardController!.Model.Stash.InitialSize, _columns));
        // Narrow, the row has no room for slots beside the buttons, which stand over them as over a whole shelf's.
        var narrow = _columns < SlotsInRow;
        var (left, right, buttons) = narrow ? (0f, 0f, 0f) : OfferState switch
        {
            FIRST_HALF => (0, ShelfWidth / 2, ShelfWidth / 4),
            SECOND_HALF => (ShelfWidth / 2, 0, ShelfWidth / 4),
            _ => (0f, 0f, 0f),
        };
        _grid.Node.Stretch(left, 0, right, 0);
        _offerButtons.At(buttons, ButtonsLift);
        // The lock stands on the slots, in the middle of the row they make, wherever the buttons leave them bare.
        _padlock.SetActive(buttons != 0);
        _padlock.At((left - right) / 2, 0);
        ChangeSize(isHalf && !narrow ? slots / 2 : slots).Forget();
        if (isHalf || _isAdvExtraShelfEnabled)
            _placementView.Display();
        UpdatePrice();
    }

    private async Task LoadPriceIcon() => _priceIcon.Sprite = await WholeShelfPrice.LoadItemIcon(DestroyToken) ?? _priceIcon.Sprite;

    /// <summary>When finished colours open slots, the offer is just a button under the stash's last row.</summary>
    private void SetFloating(bool isFloating)
    {
        _shelf.SetActive(!isFloating);
        _partialShelfPlacementView.Node.SetActive(isFloating);
    }

    private void UpdateFloatingButton()
    {
        _offsetPlaceholder.SetActive(false);
        Node.SetActive(!IsAtCapacity() && _isAdvExtraShelfEnabled);
        _partialShelfAmount.UpdateText($"+{BalanceConfig.ShelfExpansionSize}");
        PlaceFloatingButton();
        if (Node.ActiveSelf)
            PlacementView.Display();
    }

    private void PlaceFloatingButton()
    {
        if (BoardView?.StashView is not { IsInitialized: true, AvailableSlotCount: > 0 and var open } stash)
            return;

        var last = open + stash.ClosedSlotCount - 1;
        var middle = (SlotAt(last / stash.RowSize * stash.RowSize).Position + SlotAt(last).Position) / 2;
        _partialShelfPlacementView.Node.Position =
            middle - Vector2.UnitY * (stash.GetCellWordSize().Y * DesignButtonDrop / DesignCellWidth);

        Node SlotAt(int index) => index < open ? stash.GetPlaceholder(index) : stash.GetClosedSlot(index - open);
    }
}
