/*
 * Runs one coin shower from its saved record. OnProduce fills the record's data, OnInitialize
 * validates it and makes the offer available, and from then on the phase is worked out from the
 * clock whenever it is read. No state changes when a phase turns, so a new phase is reported only
 * when something calls TrackCurrentPhase, as initialising, pausing and resuming do. The lengths
 * and the multiplier are read from the saved data, not from the config.
 */
namespace Game.Offers;

/// <summary>A free offer during whose active phases the win screen's ad multiplies coins by more than usual.</summary>
internal sealed class CoinShowerOfferModel(OfferConfig config, OfferRecord record, OfferParams offerParams, Telmark telmark)
    : OfferModel(config, record, offerParams), IOfferAutoDisplayPriority
{
    private bool _applicationPaused;

    /// <summary>
    /// Throws when the record holds no data or data of another type, so Phase, CoinMultiplier and
    /// the tracking that reads them need a produced or restored record.
    /// </summary>
    public CoinShowerData Data => Record.Data as CoinShowerData ?? throw new InvalidOperationException("Missing saved Coin Shower schedule.");

    /// <summary>From the moment its saved schedule has proved valid until its controller lets it go.</summary>
    public bool IsAvailable { get; private set; }

    public bool IsRunning => IsAvailable && !IsFulfill && !IsDispose;

    /// <summary>
    /// IsRunning comes first, so that Phase is read only once the schedule has been validated;
    /// Evaluate throws for lengths below 1.
    /// </summary>
    public bool IsBonusActive => IsRunning && IsCampaignLive && Phase.Active;

    public int CoinMultiplier => Data.CoinMultiplier;

    /// <summary>
    /// Two reads may fall in different phases, so take one copy when its values must agree. With
    /// 1200 active and 600 cooldown seconds and no offset, 1500 seconds after production gives
    /// cycle 0 and 1500 within it: a cooldown with index 1 and 300 seconds remaining.
    /// </summary>
    public CoinShowerPhase Phase => CoinShowerSchedule.Evaluate(
        TimeMachine.NowUnixSeconds(), Record.ProduceTimestamp, Data.WindowSeconds, Data.ActiveSeconds, Data.CooldownSeconds,
        Data.PhaseOffsetSeconds);

    public CoinShowerVisual? Visual => Config.Visual.GetComponent<CoinShowerVisual>();

    public override bool IsPurchased => false;

    public override IEnumerable<CheatItem> Cheats =>
        base.Cheats.Prepend(new CheatItem.Button("Skip cooldown", SkipCooldown, CheatAction.Hide));

    protected override bool FulfillOnPurchased => false;

    /// <summary>
    /// Also false when the parameters are of another type or carry no LCModel.
    /// </summary>
    private bool IsCampaignLive => Params is LoadableOfferParams { LCModel.IsExpired: false };

    public string GetAutoDisplayPriority(string source) => CoinShowerActionPriorities.CoinShowerDisplay;

    public void Deactivate() => IsAvailable = false;

    public void MarkPhaseShown(long phase)
    {
        // A phase that has ended since the caller read it is not recorded.
        if (phase == Phase.Index)
            Data.LastShownPhase = phase;
    }

    /// <summary>Reports each phase once. One that passed while the game was closed is never reported.</summary>
    public void TrackCurrentPhase()
    {
        if (_applicationPaused || !IsRunning || !IsCampaignLive)
            return;

        var phase = Phase;
        // Indexes grow with time, so one at or below the last tracked has been reported or passed
        // over. This keeps repeated calls from counting a phase twice.
        if (phase.Index < 0 || phase.Index <= Data.LastTrackedPhase)
            return;

        Data.LastTrackedPhase = phase.Index;
        if (phase.Active)
        {
            Data.PhasesPlayed++;
            Track("coin_shower_activate", Numbered(phase.Index), MinutesLeft(), ("multiplier", CoinMultiplier));
        }
        else
        {
            Track("coin_shower_cooldown", Numbered(phase.Index), MinutesLeft());
        }
    }

    public void TrackDisplay(string screen, string source, long phase)
    {
        if (IsRunning && phase == Phase.Index)
            Track("coin_shower_display", Numbered(phase), MinutesLeft(), ("screen", screen), ("source", source));
    }

    public void TrackReward(long phase, int multiplier, int amountBase, int amount, string? gameID, string? payload) => Track(
        "coin_shower_reward", Numbered(phase), ("multiplier", multiplier), ("amount_base", amountBase), ("amount", amount),
        ("game_id", gameID), ("payload", payload));

    protected override void OnProduce(string source)
    {
        Record.Data = new CoinShowerData(
            Record.ProduceTimestamp, (CoinShowerTiming)Config.Timing, ((CoinShowerBalance)Config.Balance).CoinMultiplier);
        Track("coin_shower_initiate", MinutesLeft());
    }

    protected override void OnInitialize()
    {
        // The pause between windows is not saved, so the window stands in for it.
        CoinShowerSchedule.Validate(Data.WindowSeconds, Data.ActiveSeconds, Data.CooldownSeconds, Data.WindowSeconds, CoinMultiplier);
        // Set after Validate, which throws on a bad schedule and so leaves the offer unavailable,
        // and before TrackCurrentPhase, which does nothing unless the offer is running.
        IsAvailable = true;
        TrackCurrentPhase();
    }

    protected override void OnFulfill(string source)
    {
        // Any other ending is not reported as complete.
        if (Status == OfferStatus.Timeout)
            Track("coin_shower_complete", ("phases_played", Data.PhasesPlayed));
    }

    // A cooldown shares the number of the active phase before it.
    private static (string, object?) Numbered(long index) => ("phase", index / 2 + 1);

    private (string, object?) MinutesLeft() => ("timer", Countdown / 60);

    private void Track(string @event, params ReadOnlySpan<(string Key, object? Value)> properties)
    {
        var parameters = new OrderedDictionary<string, object?> { ["campaign"] = Campaign, ["loop"] = Record.Number };
        foreach (var (key, value) in properties)
            parameters[key] = value;
        telmark.LogEvent(@event, parameters.Cleanup());
    }

    private void SkipCooldown()
    {
        // Adding the remaining time moves the schedule to the cooldown's end: at 1500 seconds with
        // 300 left, the sum becomes 1800, which is cycle 1, second 0, an active phase with index
        // 2. The window still ends when it did.
        if (Phase is { Active: false, Index: >= 0 } cooldown)
            Data.PhaseOffsetSeconds += cooldown.Remaining;
    }

    [EventHandler(ApplicationEventSignal.PAUSE)]
    private void OnApplicationPause()
    {
        // Reported before the flag is set, since TrackCurrentPhase returns at once while paused.
        // Resuming clears the flag first for the same reason.
        TrackCurrentPhase();
        _applicationPaused = true;
    }

    [EventHandler(ApplicationEventSignal.RESUME)]
    private void OnApplicationResume()
    {
        _applicationPaused = false;
        TrackCurrentPhase();
    }
}
