/*
 * Shows an item's balance, plus any gain announced ahead of its credit. `Start` shows the balance
 * at once; after a transaction that touches the item, the counter first awaits the landing task
 * from the transaction's context. Each count goes through the two-argument `UpdateCount`, which
 * sets the text or animation and then calls `OnUpdateCount` for subclasses. `AddVisualCount`
 * builds up an offset on top of the balance, and a plain `UpdateCount()` or `ResetVisualCount`
 * drops it.
 */
using Game.Purchasing;

namespace Core.Items;

/// <summary>
/// The HUD counter of an item. After a transaction it waits for the item's icons to land before it counts.
/// <c>Kit.Counter</c> gives it, or a subclass, its parts.
/// </summary>
internal class ItemWidget : Widget, IVisualCounter
{
    private const float CountSeconds = 0.5f;

    private static readonly int IS_ACTIVE = Animator.Hash("Active");
    private static readonly int IS_INVISIBLE = Animator.Hash("Invisible");
    private static readonly int IS_FULL = Animator.Hash("Full");
    private static readonly int INSTANT = Animator.Hash("Instant");
    private static readonly int HIGHLIGHT = Animator.Hash("Highlight");
    private static readonly int DECREASE = Animator.Hash("Decrease");

    internal required ItemReference _item;
    internal Image _icon = null!;
    internal Button _thisButton = null!;
    internal Button? _moarButton;
    internal Label _amount = null!;
    internal BurstAnimator? _burstAnimator;
    internal Animator _stateAnimator = null!;

    private int _prevCount;
    private float _visualCountOffset;
    /// <summary>
    /// Kept apart from the offset, because gains of 5 and -5 sum to zero and still count as an
    /// override.
    /// </summary>
    private bool _hasVisualCountOverride;

    public override string ID => HasItem ? _item.AssetId : "";

    /// <summary>
    /// Adds the transient amount to the consumable one, and gives 0 until the manager is injected.
    /// </summary>
    public int Count =>
        ItemManager is null ? 0 : ItemManager.Get<ConsumablePack>(_item).Amount + ItemManager.Get<TransientPack>(_item).Amount;

    public virtual bool IsMoarButtonVisible => PurchaseAccessPolicy.IsAllowed();

    [Inject]
    protected ItemManager ItemManager { get; private set; } = null!;

    [Inject]
    protected IPurchaseAccessPolicy PurchaseAccessPolicy { get; private set; } = null!;

    private bool HasItem => _item.IsReferenceValid();

    [EventHandler(PurchaseAccessEvent.AVAILABILITY_CHANGED)]
    public void UpdateMoarButtonVisibility() => _moarButton?.Node.SetActive(IsMoarButtonVisible);

    /// <summary>Counts to the balance.</summary>
    public void UpdateCount()
    {
        DropVisualCount();
        UpdateCount(Count, instant: false);
    }

    public void UpdateCount(int count, bool instant)
    {
        // Compares with the number last shown, not with the balance: dropping a visual gain of 40
        // from 140 back to 100 plays the decrease too.
        if (count < _prevCount)
            _stateAnimator.SetTrigger(DECREASE);

        _prevCount = count;
        if (_burstAnimator is null)
            _amount.Text = FormatCount(count);
        else
            _burstAnimator.Animate(count, instant ? 0 : CountSeconds);
        // Runs without waiting for the animation, so a subclass gets the target count, not the
        // number on screen.
        OnUpdateCount(count);
    }

    /// <summary>Shows more than the balance, for a gain that is not credited yet.</summary>
    public virtual void AddVisualCount(float count, bool instant)
    {
        // Only the running sum is rounded, so small parts are not lost: three gains of 0.4 over a
        // balance of 100 show 100, 101 and 101.
        _visualCountOffset += count;
        _hasVisualCountOverride = true;
        UpdateCount(Count + (int)MathF.Round(_visualCountOffset), instant);
    }

    public void ResetVisualCount()
    {
        // `OnDisable` calls this each time; with no override to undo, the shown count stays
        // untouched.
        if (!_hasVisualCountOverride)
            return;

        DropVisualCount();
        UpdateCount(Count, instant: true);
    }

    protected virtual string FormatCount(int count) => count.FormatDigitGrouping();

    protected virtual void OnUpdateCount(int count) { }

    protected override void Start()
    {
        _stateAnimator.KeepStateOnDisable = true;
        if (HasItem)
            UpdateCount(Count, instant: true);
        UpdateMoarButtonVisibility();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (HasItem)
            AnchorManager.Register(ID, _icon);
    }

    protected override void OnDisable()
    {
        ResetVisualCount();
        base.OnDisable();
        if (HasItem)
            AnchorManager.Unregister(ID);
    }

    protected override void OnUpdateState(bool instant)
    {
        var isBehindWindows = State is WidgetState.BackgroundFull or WidgetState.BackgroundPart;
        Canvas.SortingLayer = isBehindWindows ? UISortingLayer.HUDForeground : UISortingLayer.UIForeground;
        _thisButton.Interactable = State is WidgetState.BackgroundFull or WidgetState.ForegroundFull;
        _moarButton?.Interactable = _thisButton.Interactable;

        _stateAnimator.SetBool(IS_ACTIVE, State != WidgetState.Inactive);
        _stateAnimator.SetBool(IS_INVISIBLE, State == WidgetState.Hidden);
        // True for all states but the two Part ones, so Hidden and Highlight set it too, although
        // the buttons are off in both.
        _stateAnimator.SetBool(IS_FULL, State is not (WidgetState.BackgroundPart or WidgetState.ForegroundPart));
        _stateAnimator.SetBool(HIGHLIGHT, State == WidgetState.Highlight);
        if (instant)
            _stateAnimator.SetTrigger(INSTANT);
    }

    // Last of all handlers, when the flights have put their landings on the context.
    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (transaction.Packs.Any(pack => pack.Reference == _item || ItemManager.IsGeminiItem(pack.Reference, _item)))
            UpdateCount(transaction.Context.GetAnimationSource(_item)).Forget();
    }

    private async Task UpdateCount(Task landing)
    {
        // The balance is read after this wait, so the count includes whatever was credited in the
        // meantime.
        await landing;
        // The widget can be destroyed while the icons are still in flight.
        if (!IsDestroyed)
            UpdateCount();
    }

    private void DropVisualCount() => (_visualCountOffset, _hasVisualCountOverride) = (0, false);
}
