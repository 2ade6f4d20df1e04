namespace Game.Cascades;

/// <summary>
/// The event on the gallery's shelf: the bar of the current stage, the time left and the gift of the stage the widget
/// last showed. When the points have moved on to another stage, the gift swaps for that stage's, once.
/// </summary>
internal sealed partial class CascadesMetaWidget : LCWidget
{
    public const string GIFT_HIDE = "Gift_Hide", GIFT_SHOW = "Gift_Show";

    internal required CascadesStageProgressView _stageProgressView;
    internal required Animator _animator;
    internal required float _rewardHideDelay;
    internal required float _rewardSwapDelay;

    [Inject] private IActionQueue ActionQueue { get; set; } = null!;

    /// <summary>How many times the gift has been swapped since the widget was made; the tests read it.</summary>
    public int Swaps { get; private set; }

    private LoadableCascadesModel? CascadesModel => (Injection as CascadesMetaWidgetModel)?.Model;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        if (CascadesModel is not { } model)
            return;

        _timer.Countdown(() => model.Countdown);
        _stageProgressView.InitializeWithoutReward(model, lastSeen: false);
        await _stageProgressView.InitializeReward(model.GetCurrentStageForWidget(), token);
        ActionQueue.Enqueue(CascadesActionPriorities.CascadesWidgetAnimation, new CascadesWidgetAnimationQueueAction(this));
    }

    /// <summary>Swaps the gift when the points have reached another stage since the widget last showed them.</summary>
    public async Task Animate(CancellationToken token)
    {
        if (CascadesModel is not { } model)
            return;

        var before = model.GetCurrentStageForWidget();
        model.UpdateWidgetScore();
        var after = model.GetCurrentStageForWidget();
        if (before == after)
            return;

        // A carousel that holds the widget brings it into sight and keeps still for the swap; a plain shelf has none.
        var scroll = Node.GetInParent<MagnetoScroll>();
        var autoScroll = scroll?.AutoScroll ?? false;
        if (scroll is not null)
        {
            scroll.ScrollToItem(ItemOf(scroll));
            scroll.AutoScroll = false;
        }

        try
        {
            await Wait.Seconds(_rewardHideDelay, token);
            _animator.SetTrigger(GIFT_HIDE);
            await Task.WhenAll(Wait.Seconds(_rewardSwapDelay, token), _stageProgressView.InitializeReward(after, token));
            _animator.SetTrigger(GIFT_SHOW);
            Swaps++;
        }
        finally
        {
            scroll?.AutoScroll = autoScroll;
        }
    }

    // The carousel's item that holds the widget: the widget's ancestor right inside the carousel's content.
    private Node ItemOf(MagnetoScroll scroll)
    {
        var item = Node;
        while (item.Parent is { } parent && parent != scroll._content)
            item = parent;
        return item;
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(TransactionEvent transactionEvent)
    {
        if (Injection is CascadesMetaWidgetModel { Model: var model } && transactionEvent.Transaction.Packs.Any(pack => pack.Reference == model.CurrencyReference))
            OnInitialize(CancellationToken.None).Forget();
    }
}
