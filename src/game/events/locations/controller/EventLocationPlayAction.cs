using Game.Events;
using Game.Meta;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>
/// Turns a tap on a location's level into a running board: chooses how the level is paid for, takes the payment or
/// offers the ways to get it, marks the level entered, and enters the level on behalf of the location.
/// </summary>
internal sealed class EventLocationPlayAction(
    EventLevelPayment payment,
    IGameStateGateway gateway,
    NoticeController noticeController,
    IAdvertManager advertManager,
    EventsHubManager eventsHubManager,
    IProfileManager profileManager,
    Telmark telmark) : EventLevelPlayAction(payment, advertManager, noticeController, telmark)
{
    private const string StartSource = "level_start";
    private const string RestartSource = "event_level_restart";

    protected override string Tag => "[EventLocationPlayAction]";

    public Task Do(AbstractEventLocationController controller, int levelIndex, string? sourceOverride) =>
        Run(inUse => controller.Timer.Mutex = inUse, async () =>
        {
            var config = controller.GetLevelConfig(levelIndex);
            var record = controller.GetLevelRecord(levelIndex);
            if (config is null || record is null)
                return false;

            return record.Status switch
            {
                EventLocationLevelStatus.Unknown or EventLocationLevelStatus.Initial => await PlayLevel(controller, config, record),
                EventLocationLevelStatus.NotCompleted or EventLocationLevelStatus.Completed => await ReplayLevel(controller, config, sourceOverride),
                _ => false,
            };
        });

    /// <summary>The level's price by its status: the first play's, or a replay's.</summary>
    public bool HasEnergyToPlay(AbstractEventLocationController controller, int levelIndex) =>
        controller.GetLevelConfig(levelIndex) is { } config && CanPay(config, controller.GetLevelRecord(levelIndex)?.Status);

    /// <summary>Pays a story choice: an ad first where it asks for one, then its price.</summary>
    public async Task<(bool Paid, string Payload)> TryApplyNarrativeStoryChoiceCost(
        IReadOnlyList<ConsumablePack> choiceCost, bool playAdCost, AbstractEventLocationController controller, string source, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (IsLocked)
            return (false, "");

        SetLocked(true);
        controller.Timer.Mutex = true;
        Input.Block();
        try
        {
            return await ApplyNarrativeStoryChoiceCost(choiceCost, playAdCost, source, token);
        }
        finally
        {
            Input.Release();
            controller.Timer.Mutex = false;
            SetLocked(false);
        }
    }

    private async Task<(bool Paid, string Payload)> ApplyNarrativeStoryChoiceCost(
        IReadOnlyList<ConsumablePack> choiceCost, bool playAdCost, string source, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (playAdCost && Placement is { } placement && !await WatchAd(placement, token))
            return (false, "");

        token.ThrowIfCancellationRequested();
        return choiceCost.Count == 0 ? (true, "") : await TryApply(choiceCost, source, token);
    }

    private async Task<bool> PlayLevel(AbstractEventLocationController controller, EventLocationLevelConfig config, EventLocationLevelRecord record)
    {
        // Nothing is taken for a level that cannot be entered.
        if (!LevelExists(config))
            return false;

        if (controller.IsPaid)
            return controller.CanPlayLevel(config.Index) && await EnterCore(controller, config, record, "free", "");

        if (config.Premium && Payment.HasPremiumToken)
            return await EnterCore(controller, config, record, "token_premium", Payment.SpendPremiumToken(StartSource));

        if (!config.PlayAdCost)
        {
            if (config.PlayCost.Count == 0)
                return await EnterCore(controller, config, record, "free", "");

            var (paid, payload) = await TryApply(config.PlayCost, StartSource, CancellationToken.None);
            return paid && await EnterCore(controller, config, record, CostSource(config), payload);
        }

        // A build without the placement lets the level start as though the ad had been watched.
        if (Placement is { } placement && !await WatchAd(placement, CancellationToken.None))
            return false;

        return await EnterCore(controller, config, record, "ads", "");
    }

    private async Task<bool> ReplayLevel(AbstractEventLocationController controller, EventLocationLevelConfig config, string? sourceOverride)
    {
        if (!LevelExists(config))
            return false;

        if (!controller.IsPaid && config.ReplayCost.Count > 0)
        {
            var (paid, payload) = await TryApply(config.ReplayCost, RestartSource, CancellationToken.None);
            if (!paid)
                return false;

            return await Enter(controller, config, CostSource(config), payload);
        }

        return await Enter(controller, config, string.IsNullOrWhiteSpace(sourceOverride) ? "free" : sourceOverride, "");
    }

    private Task<bool> EnterCore(
        AbstractEventLocationController controller, EventLocationLevelConfig config, EventLocationLevelRecord record, string source, string payload)
    {
        record.Status = EventLocationLevelStatus.NotCompleted;
        return Enter(controller, config, source, payload);
    }

    private async Task<bool> Enter(AbstractEventLocationController controller, EventLocationLevelConfig config, string source, string payload)
    {
        profileManager.Get<EventLocationProfile>().LastOpenedId = controller.Id;
        controller.TrackLevelStart(config.Index, source, NextGameId, payload);
        Payment.EnteringUnkeptLevel();

        // The change of state blocks input itself and then drops every block.
        Input.Release();
        await gateway.EnterCore(new CoreStateParams(new GameParams(controller, config.Index, false, source, NextGameId)));
        return true;
    }

    private bool LevelExists(EventLocationLevelConfig config)
    {
        if (Assets.Exists<LevelConfig>(config.Level))
            return true;

        Log.Error($"{Tag} The level {config.Id} ({config.Level}) of a location does not exist.");
        return false;
    }

    // The hub stands under the energy restore, so that the units it brings land on the hub's energy widget.
    private async Task<(bool Paid, string Payload)> TryApply(IReadOnlyList<ConsumablePack> levelCost, string source, CancellationToken token) =>
        await Payment.TryApply(levelCost, source, Input, ShowHub, token) is { } payload ? (true, payload) : (false, "");

    private async Task ShowHub(CancellationToken token)
    {
        if (eventsHubManager.ActiveWindowModel is null && eventsHubManager.TryShow() is { } hub)
            await hub.ShowCompletion.WithCancellation(token);
    }
}
