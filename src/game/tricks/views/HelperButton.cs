/*
 * Shows a booster as available, purchasable or locked, and acts on a click according to that
 * state. UpdateState derives the state from HelpersManager and the item balance; it runs on
 * injection, after each click and after a completed transaction that contains the item. _state
 * drives the click, while _count remembers the last amount so that a gain can be animated.
 * Highlight events only play effects and are ignored while locked.
 */
using System.Globalization;

namespace Game.CoreKernel.Helpers.UI;

/// <summary>
/// A booster's button that applies it through the registered item consumers. A level shows the trick buttons instead:
/// with no consumer, this one would sell what it cannot apply.
/// </summary>
internal partial class HelperButton : BehaviourListener
{
    private const string INCREASE_COUNTER_ANIMATION_TRIGGER = "Increase";
    private const string HighlightStart = "HelperFXStart";
    private const string HighlightEnd = "HelperFXEnd";
    private const string UnlockAnimation = "HelperFxUnlock";
    /// <summary>
    /// Shown as the level when the manager has no configuration for the item.
    /// </summary>
    private const int UnknownUnlockLevel = 42;

    internal required ItemReference? _helperReference;
    internal required Label _priceValue;
    internal required Button _button;
    internal required StateViewContainer _stateViewContainer;
    internal required LocalizationModule _unlockLevelText;
    internal required Label _amount;
    internal required Animator _counterAnimator;
    internal required Animator _rootAnimator;
    internal required Core.UI.Targets.Anchor _anchor;
    internal required Node _highlightParticles;

    [Inject] private HelpersManager _helpersManager = null!;
    [Inject] private ItemManager _itemManager = null!;

    private State _state;
    /// <summary>
    /// The amount last shown, against which OnTransactionComplete compares the new balance.
    /// </summary>
    private int _count;

    /// <summary>The member names, in lower case, are the template's state names.</summary>
    public enum State
    {
        Available,
        Purchasable,
        Locked,
    }

    public bool IsActive => _helperReference is not null;

    private bool IsLocked => _state == State.Locked;

    public virtual void ApplyHelper() => _helpersManager.TryApplyHelper(_helperReference!);

    public void UpdateState()
    {
        if (_helpersManager.Get(_helperReference) is not { } config)
        {
            ShowLock(UnknownUnlockLevel);
            return;
        }

        // Locks only if an unlock level is known as well. A locked helper without one falls
        // through and is shown by its amount.
        if (!_helpersManager.IsHelperUnlocked(config) && _helpersManager.TryGetHelperUnlockLevel(config, out var level))
        {
            _button.Interactable = false;
            // The player sees the level plus one: a level of 9 reads as 10.
            ShowLock(level + 1);
            return;
        }

        _button.Interactable = true;
        _count = _itemManager.Get<ConsumablePack>(config.Item).Amount;
        _amount.Text = _count.ToString(CultureInfo.InvariantCulture);
        _priceValue.Text = config.Price.Amount.FormatDigitGrouping();
        // Zero left turns the button into an offer at the configured price.
        SetState(_count > 0 ? State.Available : State.Purchasable);
    }

    protected override void OnEnable() => _button.Clicked += OnClick;

    protected override void OnDisable() => _button.Clicked -= OnClick;

    private static string NameOf(State state) => state.ToString().ToLowerInvariant();

    /// <summary>
    /// Runs once the managers are injected, since UpdateState needs them.
    /// </summary>
    [Inject]
    private void OnInjected()
    {
        UpdateState();
        _anchor.SetId(_helperReference?.AssetId);
    }

    private void ShowLock(int level)
    {
        _unlockLevelText.UpdateParameters(level);
        SetState(State.Locked);
    }

    /// <summary>
    /// Sets the field and the view in one step, so that the two can't drift apart.
    /// </summary>
    private void SetState(State state) => _stateViewContainer.State = NameOf(_state = state);

    private void OnClick()
    {
        if (!IsActive)
            return;

        // A locked button does neither and only refreshes. The purchase isn't awaited, so the
        // refresh below may run before it ends; the transaction event updates the button again.
        if (_state == State.Purchasable)
            BuyAndApply().Forget();
        else if (_state == State.Available)
            ApplyHelper();
        UpdateState();
    }

    private async Task BuyAndApply()
    {
        // A purchase that is refused or abandoned applies nothing.
        if (await _helpersManager.BuyHelperProcess(_helperReference!))
            ApplyHelper();
    }

    // Last of all listeners, so that the flying icons have put their landing on the context.
    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private async Task OnTransactionComplete(Transaction transaction)
    {
        // Skips transactions that have no pack of this booster.
        if (_helperReference is not { } item || transaction.Packs.All(pack => pack.Reference != item))
            return;

        var balance = _itemManager.Get<ConsumablePack>(item).Amount;
        // Waits for the flying icons, so the number changes when they land. The wait ends with the
        // node's destruction.
        await transaction.Context.GetAnimationSource(item).WithCancellation(DestroyToken);
        // The comparison is evaluated before the call, because UpdateState inside it overwrites
        // _count: an old count of 2 against a balance of 3 gives true.
        UpdateCounter(increased: _count < balance);
        _count = balance;
    }

    private void UpdateCounter(bool increased)
    {
        // Must be read before UpdateState replaces the state; otherwise no change of the lock
        // would be noticed.
        var wasLocked = IsLocked;
        UpdateState();
        if (IsLocked != wasLocked)
            _rootAnimator.Play(UnlockAnimation);
        if (increased)
            _counterAnimator.SetTrigger(INCREASE_COUNTER_ANIMATION_TRIGGER);
    }

    /// <summary>
    /// Doesn't compare the item, so every unlocked button that receives the event plays the effect.
    /// The tutorial's handler below does compare it.
    /// </summary>
    [EventHandler(HelperEvent.HIGHLIGHT), EventHandler(HelperEvent.REMOVE_HIGHLIGHT)]
    private void OnHelperHighlight(HelperEvent highlight)
    {
        if (!IsLocked)
            _rootAnimator.Play(highlight.Type == HelperEvent.HIGHLIGHT ? HighlightStart : HighlightEnd);
    }

    [EventHandler(HelperEvent.SHOW_HIGHLIGHT_TUTORIAL), EventHandler(HelperEvent.HIDE_HIGHLIGHT_TUTORIAL)]
    private void OnHighlightTutorial(HelperEvent highlight)
    {
        if (!IsLocked && highlight.HelperReference == _helperReference)
            _highlightParticles.SetActive(highlight.Type == HelperEvent.SHOW_HIGHLIGHT_TUTORIAL);
    }
}
