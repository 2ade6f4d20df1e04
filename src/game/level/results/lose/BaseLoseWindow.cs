/*
 * Runs a lose window from its showing to one answer. ShowInitiation fills the views from the model
 * and looks up the ad placement; after that the click handlers lead to Answer, which sets
 * Model.Result and hides the window. Coins are taken and the ad is watched before Answer is
 * called, and _mutex shuts the other ways out while the ad plays. A subclass decides how the free
 * and the paid revive swap places through SetReviveFree, and may change what Track reports.
 */
using Game.CoreKernel.Helpers.UI;
using Game.Tutorials;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Offers the ways on from a lost level. It takes the price or shows the ad; acting on the answer is the level's job.</summary>
internal abstract class BaseLoseWindow<T> : Window<T> where T : LoseWindowModel
{
    /// <summary>
    /// Tracked when the free revive is clicked. LoseScreen has a private constant of the same name
    /// with another value, tracked when the arrow appears, so the two steps stay apart.
    /// </summary>
    private const string SOFT_TUTORIAL_ARROW = "soft_lose_01_02";

    internal required LocalizationModule _levelText;
    internal required StateViewContainer _loseReasonStateContainer;
    internal required StateViewContainer _reviveStashContainer;
    internal required StateViewContainer _headerContainer;
    internal required LocalizationModule _reviveAmount;
    internal required SingleConsumablePackView _revivePackView;
    internal required AdvertPlacementView _adsButton;
    internal required UIModuleInjector _moduleInjector;
    internal required Node _paymentChangeContainer;

    [Inject] private Telmark _telmark = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private ItemConfig _itemConfig = null!;
    [Inject] private IAdvertManager _advertManager = null!;

    private bool _mutex;
    private IAdvertPlacement? _placement;

    [Inject]
    protected TutorialTracker TutorialTracker { get; private set; } = null!;

    /// <summary>
    /// A free revive rules the ad out even when ReviveForAdAvailable is true. With no model the
    /// pattern is simply false.
    /// </summary>
    private bool OffersAd => Model is { HasFreeRevive: false, ReviveForAdAvailable: true };

    public void OnReviveFreeClick()
    {
        Track("tap_continue", "free");
        Track("continue", "free");
        TutorialTracker.Track(SOFT_TUTORIAL_ARROW);
        Answer(LoseWindowResult.Revive);
    }

    public void OnReviveCoinsClick()
    {
        // An ad takes a moment to cover the screen, and one revive must not be paid for twice.
        if (_mutex || Model.RevivePrice is not { } price)
            return;

        Track("tap_continue", "hard");
        // Negate turns the price into a charge. A refused charge still answers, with NoMoney, so
        // the window hides in both cases.
        var isPaid = _itemManager.Apply(new Transaction(_itemConfig.GetType(price.Reference), price.Negate(), "level_revive"));
        if (isPaid)
            Track("continue", "hard");
        Answer(isPaid ? LoseWindowResult.Revive : LoseWindowResult.NoMoney);
    }

    public void OnReviveAdClick()
    {
        if (!_mutex)
            ReviveForAd().Forget();
    }

    public void OnRestartClick() => Answer(LoseWindowResult.Restart);

    protected override async Task ShowInitiation(CancellationToken token)
    {
        if (Model.LoseReason != LoseReason.ForceRetry)
            await InjectModules(token);
        _paymentChangeContainer.SetActive(_moduleInjector.Get<IUIModule>().Any());
        await base.ShowInitiation(token);

        _headerContainer.State = Model.Difficulty.ToString();
        // Level counts from zero: 0 is shown as 1.
        _levelText.UpdateParameters(Model.Level + 1);
        // The placement has to be known before the show event, whose ads_ready property reads it.
        _advertManager.TryGetPlacement(Model.AdPlacementId, out _placement);
        _adsButton.Initialize(_placement);
        Track("show");

        _loseReasonStateContainer.State = Model.LoseReason.ToString();
        // These two reasons offer no revive, so the revive views below stay uninitialised.
        if (Model.LoseReason is LoseReason.NoRevive or LoseReason.ForceRetry)
            return;

        SetReviveFree(Model.HasFreeRevive);
        _reviveAmount.UpdateParameters(Model.ReviveStashAmount);
        // The state's name is the number itself, so 90 picks the state "90"; the template has to
        // declare a state for each amount in use.
        _reviveStashContainer.State = $"{Model.ReviveStashAmount}";
        UpdateAdState();
        await _revivePackView.Initialize(Model.RevivePrice, token);
    }

    // Giving a level up takes a deliberate click.
    protected override void OnBackButton() { }

    protected override void OnVeilClick() { }

    protected override void OnCloseClick() => Answer(LoseWindowResult.Exit);

    protected abstract void SetReviveFree(bool state);

    protected virtual string GetAnalyticsReason() => Model.LoseReason switch
    {
        LoseReason.OutOfSpace => "out_of_space",
        LoseReason.NoRevive => "no_revives",
        LoseReason.ForceRetry => "try_again",
        LoseReason.LoseProgress => "missed_benefits",
        LoseReason.OutOfTime => "out_of_time",
        _ => "lose_screen",
    };

    protected virtual void Track(string step, string? source = null)
    {
        var properties = new Properties
        {
            ["price"] = Model is { HasFreeRevive: false, RevivePrice: ConsumablePack price } ? price.Amount : 0,
            ["ads_available"] = OffersAd,
            ["ads_ready"] = OffersAd && _placement?.IsReady() == true,
            ["reason"] = GetAnalyticsReason(),
        };
        if (!string.IsNullOrEmpty(source))
            properties["source"] = source;
        _telmark.LogEvent($"lose_screen_{step}", properties);
    }

    /// <summary>The first answer stands, and none is taken while the ad plays.</summary>
    protected void Answer(LoseWindowResult result)
    {
        // A click during the ad is dropped, not kept for later: the player has to click again if
        // the ad fails.
        if (_mutex)
            return;

        Model.Result.TrySetResult(result);
        if (HasModel)
            Hide().Forget();
    }

    private Task InjectModules(CancellationToken token)
    {
        // The spread starts the injections at once, before the children are searched; both sets of
        // tasks are then awaited together.
        List<Task> work = [.. Model.Injections.Select(injection => _moduleInjector.Inject(injection, token))];
        work.AddRange(Node.GetAllInChildren<IUIModuleInitializable>(includeInactive: true).Select(part => part.Initialize(token)));
        return Task.WhenAll(work);
    }

    private void UpdateAdState()
    {
        _adsButton.Node.SetActive(OffersAd);
        if (OffersAd)
            _adsButton.Display();
    }

    private async Task ReviveForAd()
    {
        Track("tap_continue", "ads");
        AdvertResult result;
        _mutex = true;
        // Released before Answer below, which would otherwise drop the revive just earned, and
        // released too when Watch throws.
        using (new Disposable(() => _mutex = false))
            result = await _adsButton.Watch();

        // The window may have lost its model while the ad played; then there is nothing left to
        // answer.
        if (result != AdvertResult.Success || !HasModel)
            return;

        Track("continue", "ads");
        Answer(LoseWindowResult.ReviveForAd);
    }
}
