using System.Globalization;
using Game.EventEnergy;
using Game.Tutorials;

namespace Game.EventLocations;

/// <summary>One answer of the choice list: its icon, its price, and a short reaction when it is tapped or goes.</summary>
internal sealed partial class NarrativeStoryChoiceSlotView : ListViewComponent<NarrativeStoryChoiceViewModel>
{
    public const string TUTORIAL_ANCHOR_FORMAT = "narrative_story_choice_{0}";

    public const string COINS_COST_STATE = LevelCostPill.CoinsState;
    public const string ENERGY_COST_STATE = LevelCostPill.EnergyState;
    public const string ADS_COST_STATE = LevelCostPill.AdsState;
    public const string FREE_COST_STATE = LevelCostPill.FreeState;
    public const string PREMIUM_COST_STATE = LevelCostPill.PremiumState;

    public const string DEFAULT_BUTTON_STATE = "Default";
    public const string ALTERNATE_BUTTON_STATE = "Alternate";
    public const string INACTIVE_BUTTON_STATE = "Inactive";

    public const string REACT = "react";
    public const string WRONG = "wrong";
    public const string HIDE = "hide";
    public const string IDLE = "idle";

    internal Image? _icon;
    internal Core.UI.Targets.Anchor? _tutorialHandAnchor;
    internal TutorialVeilDisplayElement? _tutorialLitAnchor;
    internal StateViewContainer? _levelCostStateController;
    internal StateViewContainer? _buttonStateViewContainer;
    internal Label? _coinsCostText;
    internal Label? _energyCostText;
    internal AdvertPlacementView? _advertPlacementView;
    internal Animator? _animator;
    internal float _hideAnimationDuration = 0.35f;
    internal float _wrongReactionDuration = 0.35f;

    [Inject] private ItemConfig Item { get; set; } = null!;
    [Inject] private EventLevelPayment Payment { get; set; } = null!;
    [Inject] private EventEnergyManager EventEnergyConfig { get; set; } = null!;
    [Inject] private EventLocationPlayAction PlayAction { get; set; } = null!;
    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;

    private bool _hidden;
    private AssetHandle<Sprite>? _iconHandle;

    public string? ChoiceId => Model?.Choice?.Id;

    /// <summary>The slot shows an answer that can still be given, not the empty place of one taken away.</summary>
    public bool IsOffered => Model is { Gone: false };

    public string? TutorialAnchorId => GetTutorialAnchor(ChoiceId);

    public static string? GetTutorialAnchor(string? choiceId) =>
        string.IsNullOrEmpty(choiceId) ? null : string.Format(CultureInfo.InvariantCulture, TUTORIAL_ANCHOR_FORMAT, choiceId);

    public void OnClick()
    {
        if (Model is not { Interactable: true } model || TutorialLocker.Check(TutorialAnchorId))
            return;

        model.OnClick?.Invoke(model.Choice, PlayReact(model.Choice)).Forget();
    }

    /// <summary>Plays the slot away; a reused slot comes back to rest when it is given a model again.</summary>
    public async Task PlayHide(CancellationToken token)
    {
        if (_animator is null || !Node.ActiveInHierarchy)
            return;

        _hidden = true;
        _animator.SetTrigger(HIDE);
        await Wait.Seconds(_hideAnimationDuration, token);
    }

    private void SendAway(CancellationToken token)
    {
        if (Node.ActiveInHierarchy)
        {
            PlayHide(token).Forget();
            return;
        }

        if (_animator is null)
            return;
        _hidden = true;
        _animator.SetTrigger(HIDE);
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        CacheAnimator();
        SetupTutorialAnchor();
        if (Model is { Gone: true })
        {
            // An answer taken away keeps only its place in the row. The row is refilled while it is put away, where no
            // animation runs, so the slot is sent away all the same: it plays out as soon as the row is back in sight,
            // rather than the answer tried coming back looking as if it could be given again.
            ShowsPremiumToken = false;
            if (!_hidden)
                SendAway(token);
            return;
        }

        SetIdleIfHidden();
        if (_icon is not null && Model?.Choice.Icon is { } icon && icon.IsReferenceValid())
        {
            _iconHandle?.Release();
            _iconHandle = Assets.LoadAsync<Sprite>(icon);
            _icon.Sprite = await _iconHandle.ToTask(token);
        }

        UpdateCost();
    }

    protected override void OnDestroyed()
    {
        _iconHandle?.Release();
        _iconHandle = null;
    }

    private Task PlayReact(NarrativeStoryChoiceConfig choice)
    {
        _animator?.SetTrigger(choice.IsWrong ? WRONG : REACT);
        return choice.IsWrong && _wrongReactionDuration > 0 ? Wait.Seconds(_wrongReactionDuration, DestroyToken) : Task.CompletedTask;
    }

    private void CacheAnimator() => _animator ??= Node.Get<Animator>();

    private void SetupTutorialAnchor()
    {
        if (Model?.Choice is null)
            return;

        _tutorialHandAnchor ??= Node.GetOrAdd<Core.UI.Targets.Anchor>();
        _tutorialHandAnchor.SetId(TutorialAnchorId);
        _tutorialLitAnchor?.SetId(TutorialAnchorId ?? "");
    }

    private void SetIdleIfHidden()
    {
        if (!_hidden || _animator is null)
            return;

        _animator.SetTrigger(IDLE);
        _hidden = false;
    }

    /// <summary>The price badge shows the premium token, which the answer takes in place of its price.</summary>
    public bool ShowsPremiumToken { get; private set; }

    /// <summary>
    /// Whether a lesson's hand may rest on the answer: it is right, can be tapped, and asks for no coins, no ad and no
    /// premium token. A lesson that points at an answer is read as advice, and a wrong one costs the player.
    /// </summary>
    public bool SuitsALesson => Model is { Choice.Result: not NarrativeStoryChoiceResult.Wrong, Interactable: true, PlayAdCost: false } model
        && !ShowsPremiumToken && (model.PlayCost ?? []).All(pack => pack.Reference != Item.Hard);

    private void UpdateCost()
    {
        var model = Model;
        ShowsPremiumToken = model.ShowPremiumTokenCost && Payment.HasPremiumToken;
        var cost = model.PlayCost ?? [];
        var coins = cost.FirstOrDefault(pack => pack.Reference == Item.Hard)?.Amount ?? 0;
        var energy = cost.FirstOrDefault(pack => pack.Reference == EventEnergyConfig.EventEnergy)?.Amount ?? 0;
        if (ShowsPremiumToken)
            Show(PREMIUM_COST_STATE, ALTERNATE_BUTTON_STATE);
        else if (model.PlayAdCost)
        {
            SetupAdvertPlacement();
            Show(ADS_COST_STATE, ALTERNATE_BUTTON_STATE);
        }
        else if (coins >= 1 && energy == 0)
            Show(COINS_COST_STATE, DEFAULT_BUTTON_STATE, coins: coins);
        else if (coins == 0 && energy >= 1)
            Show(ENERGY_COST_STATE, DEFAULT_BUTTON_STATE, energy: energy);
        else if (coins == 0 && energy == 0)
            Show(FREE_COST_STATE, DEFAULT_BUTTON_STATE);
        else
            throw new ArgumentException("Invalid narrative story choice cost configuration. Choice id: " + model.Choice.Id);

        if (!model.Interactable)
            SetButtonState(INACTIVE_BUTTON_STATE);
    }

    private void Show(string costState, string buttonState, long coins = 0, long energy = 0)
    {
        SetCostState(costState);
        SetCostText(coins, energy);
        SetButtonState(buttonState);
    }

    private void SetCostState(string state) => _levelCostStateController?.State = state;

    private void SetCostText(long coins, long energy)
    {
        _coinsCostText?.Text = coins == 0 ? "" : coins.ToString(CultureInfo.InvariantCulture);
        _energyCostText?.Text = energy == 0 ? "" : energy.ToString(CultureInfo.InvariantCulture);
    }

    private void SetButtonState(string state) => _buttonStateViewContainer?.State = state;

    private void SetupAdvertPlacement()
    {
        if (PlayAction.Placement is not { } placement || _advertPlacementView is null)
            return;

        _advertPlacementView.Initialize(placement);
        placement.IsReady(out var readiness);
        placement.Display(readiness);
    }
}
