/*
 * Runs a ladder of stages measured in a score item. OnInitialize finds or chooses the ladder,
 * registers the item's provider and then starts the score strategies; their points arrive as item
 * changes, and OnItemChanged records progress and dispatches an update. Reached stages are derived
 * from the score, while claimed ones are kept in OfferData. When the countdown ends, an unbought
 * offer may get a last chance, and a bought one has its unclaimed rewards granted in OnFulfill.
 * OnDispose undoes the registrations.
 */
using Game.Energy;
using Game.EventEnergy;
using Game.EventLocation;
using Game.Notifications;
using Game.Score;
using Module.Game.EventsHub;

namespace Game.Offers;

/// <summary>A ladder of rewards that wins climb. Buying the product gives the right to claim the stages that are reached.</summary>
internal sealed partial class GoldProgressOfferModel(
    GoldProgressOfferConfig config, OfferRecord record, OfferParams offerParams, ScoreFactory scoreFactory, Telmark telmark,
    GoldProgressCheatProvider cheatProvider, EventEnergyManager eventEnergy, EventsHubManager eventsHub, IProfileManager profileManager)
    : OfferModel(config, record, offerParams), IOfferAutoDisplayPriority, ICheatProvider
{
    public const string LastChanceSource = "LastChance";

    /// <summary>A player who has not got as far as this stage is given no last chance.</summary>
    private const int LastChanceStage = 6;

    private readonly ScoreStrategySet _strategies = new();
    private GoldProgressOfferItemProvider? _itemProvider;

    public GoldProgressOfferData OfferData => Record.RequireData<GoldProgressOfferData>();

    public GoldProgressEventHubWidgetItem? WidgetItemItem { get; private set; }

    /// <summary>
    /// Looked up by the stored GUID on each read. It is null when no configured segment has that
    /// GUID, and Stages is then empty.
    /// </summary>
    public GoldProgressOfferSegment? StagesSegment => config.StagesSegmentation.FirstOrDefault(each => each.GUID == OfferData.SegmentGUID);

    public IReadOnlyList<GoldProgressOfferStageConfig> Stages => StagesSegment?.Stages ?? [];

    public ItemReference ScoreItem => config.ScoreConfigs[0].ScoreReference;

    public int VisualScore => OfferData.VisualScore;

    public int TotalGold => Stages.Sum(stage => stage.AmountOf(ItemConfig.Hard));

    public int TotalRewardEnergy => Stages.Sum(stage => stage.AmountOf(eventEnergy.EventEnergy));

    public bool AllClaimed => OfferData.Claimed.Count >= Stages.Count;

    /// <summary>
    /// Locked until all of the segment's products are bought. All is true for an empty list, so an
    /// offer without products counts as unlocked.
    /// </summary>
    public bool IsLocked => !SegmentProducts.All(IsProductPurchased);

    public bool Finished => Countdown == 0;

    public NotificationData? GetNotification(string id) => config.GetNotification(id);

    /// <summary>Not while the countdown runs, so that the purchase does not end the offer.</summary>
    public override bool IsPurchased => !IsLocked && Finished;

    public override bool Guaranteed => IsLastChance();

    int ICheatProvider.Priority => GoldProgressCheatProvider.Order;

    IEnumerable<CheatList> ICheatProvider.Cheats =>
    [
        new CheatList("GoldProgress",
        [
            new CheatItem.Text("Score"),
            new CheatItem.GroupH(new CheatItem.IncrementInt(ScoreBalance ?? 0, OnPointsChanged, 1, 5)),
            new CheatItem.Button("Finish 5 sec", OnFinish5SecClick),
            new CheatItem.Button("Copy stages", config.SerializeStagesSegmentation),
        ], 0),
    ];

    /// <summary>
    /// Null while no provider is registered for the score item, which is why GetScore has a
    /// fallback.
    /// </summary>
    private int? ScoreBalance => ItemManager.IsRegistered(ScoreItem) ? ItemManager.Get<ConsumablePack>(ScoreItem).Amount : null;

    private int TopScore => Stages is [.., var last] ? last.Points : 0;

    /// <summary>
    /// Reached but unclaimed indexes, worked out lazily from the current score and claims. Copy the
    /// sequence before claiming while walking it.
    /// </summary>
    private IEnumerable<int> UnclaimedStages => Enumerable.Range(0, StagesReachedBy(GetScore())).Where(index => !IsClaimed(index));

    /// <summary>
    /// Uses the live balance, or the last shown score when there is none, capped at the last
    /// stage's points: a balance of 130 on a ladder that ends at 100 gives 100.
    /// </summary>
    public int GetScore() => Math.Min(ScoreBalance ?? VisualScore, TopScore);

    public void UpdateVisualScore() => OfferData.VisualScore = GetScore();

    /// <summary>The number of completed stages, or else the index of the stage that is being worked on.</summary>
    public int GetCurrentStage(bool completed) => Math.Min(StagesReachedBy(GetScore()), completed ? Stages.Count : Stages.Count - 1);

    /// <summary>The stage that is being worked on, and the score towards it.</summary>
    public (GoldProgressOfferStageConfig Stage, int Score) GetProgress()
    {
        // Needs at least one stage, as the index is -1 without any. With stages at 10, 30 and 60
        // points, a score of 35 gives the third stage and 35; a score of 60 still gives the third
        // stage, with 60.
        var stage = Stages[GetCurrentStage(completed: false)];
        return (stage, Math.Min(GetScore(), stage.Points));
    }

    public bool IsAllStagesCompleted() => GetScore() == TopScore;

    public bool IsClaimed(int stageIndex) => OfferData.Claimed.Contains(stageIndex);

    public bool HasUnclaimed() => UnclaimedStages.Any();

    /// <summary>
    /// Falls back to the last index once all stages are claimed.
    /// </summary>
    public int GetFirstAvailableStage() => Enumerable.Range(0, Stages.Count).FirstOrDefault(index => !IsClaimed(index), Stages.Count - 1);

    /// <summary>
    /// The stage index is zero-based and stops at the last stage, so index 6 takes six completed
    /// stages, and a ladder of six stages or fewer never qualifies.
    /// </summary>
    public bool IsLastChance() => Finished && HasUnclaimed() && IsLocked && GetCurrentStage(completed: false) >= LastChanceStage;

    public int UnclaimedHard() => UnclaimedStages.Sum(index => Stages[index].AmountOf(ItemConfig.Hard));

    public int UnclaimedEnergy() => UnclaimedStages.Sum(index => Stages[index].AmountOf(eventEnergy.EventEnergy));

    public string GetAutoDisplayPriority(string source) => source == LastChanceSource
        ? GoldProgressOfferActionPriorities.GoldProgressLastChance
        : GoldProgressOfferActionPriorities.GoldProgressMain;

    /// <summary>
    /// The ladder is chosen again only if the base class has updated its own segment.
    /// </summary>
    public override bool TryUpdateSegment() => base.TryUpdateSegment() && RefreshStageSegment();

    /// <summary>
    /// Takes the wanted balance, not a step, and applies the difference: from 40, a value of 45
    /// adds 5.
    /// </summary>
    public int OnPointsChanged(int value)
    {
        ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(ScoreItem, value - (ScoreBalance ?? 0)), TransactionSource.ADMIN));
        return GetScore();
    }

    public CheatAction OnFinish5SecClick()
    {
        TimeCheatProvider.EndIn(profileManager, Dispatcher, Countdown);
        return CheatAction.Hide;
    }

    protected override void OnProduce(string source) => Track("goldprogress_initiate");

    protected override void OnInitialize()
    {
        // A stored ladder that is still configured is kept, so progress and claims go on matching
        // its stages. If none can be chosen, nothing below is registered.
        if (StagesSegment is null && !RefreshStageSegment())
            return;

        // The provider comes before the strategies, so the score item has a balance when they
        // start to add points.
        _itemProvider = Instantiator.Instantiate<GoldProgressOfferItemProvider>(config, OfferData);
        ItemManager.Register(_itemProvider);
        cheatProvider.Register(this);
        if (config.EventHubWidget is { } row && row.IsReferenceValid())
            eventsHub.Register(WidgetItemItem = new GoldProgressEventHubWidgetItem(this, row));

        _strategies.Start(scoreFactory, config.ScoreConfigs, OfferData.ScoreProfile);
    }

    protected override void OnDisplay(string source) => OfferData.HasUnseenProgress = false;

    protected override void OnFulfill(string source)
    {
        // Only a bought offer pays here; otherwise reached stages end unpaid.
        if (IsPurchased)
            GrantUnclaimedRewards();

        Track("goldprogress_complete", Purchased(), CurrentStage());
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE));
    }

    protected override void OnDispose()
    {
        // Must run before the provider is unregistered. After that ScoreBalance is null, and
        // GetScore could only return the old VisualScore.
        UpdateVisualScore();
        if (WidgetItemItem is not null)
            eventsHub.Unregister(WidgetItemItem);

        _strategies.Dispose();
        ItemManager.Unregister(_itemProvider);
        cheatProvider.Unregister(this);
        (WidgetItemItem, _itemProvider) = (null, null);
    }

    private static string StageName(int index) => $"Stage_{index + 1}";

    /// <summary>
    /// Counts from the start and stops at the first stage out of reach, so points must ascend. With
    /// 10, 30 and 60, a score of 30 gives 2.
    /// </summary>
    private int StagesReachedBy(int score) => Stages.TakeWhile(stage => stage.Points <= score).Count();

    private bool RefreshStageSegment()
    {
        // The first segment whose requirements pass wins, so their order in the config matters.
        if (config.StagesSegmentation.FirstOrDefault(segment => Checker.Check(segment.Requirements)) is not { } chosen)
        {
            Log.Error($"[GoldProgressOffer] {ID} - OnInitialize - segment NOT determined!");
            return false;
        }

        OfferData.SegmentGUID = chosen.GUID;
        Log.Info($"[GoldProgressOffer] {ID} - set stage segment - ${chosen.ID} ${chosen.GUID}");
        return true;
    }

    private (string, object?) Purchased() => ("purchased", !IsLocked);

    private (string, object?) CurrentStage() => ("stage", StageName(GetCurrentStage(completed: false)));

    private void Track(string @event, params ReadOnlySpan<(string Key, object? Value)> properties)
    {
        var parameters = new OrderedDictionary<string, object?>
        {
            ["campaign"] = Campaign,
            ["timer"] = Countdown / 60,
            ["goldprogress_type"] = TotalRewardEnergy > 0 ? "events" : "default",
        };
        // A passed property replaces a common one that has the same key.
        foreach (var (key, value) in properties)
            parameters[key] = value;
        telmark.LogEvent(@event, parameters.Cleanup());
    }

    [EventHandler(ItemEvent.CHANGED)]
    private void OnItemChanged(ItemEvent change)
    {
        if (StagesSegment is null || change.Result.Reference != ScoreItem)
            return;

        var completed = GetCurrentStage(completed: true);
        if (completed != OfferData.Stage)
        {
            // Logged before Stage is overwritten. Stage is a count and StageName adds one, so
            // going from 2 to 3 completed stages logs Stage_3.
            Track("goldprogress_stage_complete", Purchased(), ("stage", StageName(OfferData.Stage)));
            OfferData.Stage = completed;
        }

        // Compares with what the window last showed. With stages at 10 and 30, a shown score of 12
        // and a new one of 31 give 1 < 2, so there is progress to see. OnDisplay clears the flag.
        if (StagesReachedBy(VisualScore) < completed)
            OfferData.HasUnseenProgress = true;

        Dispatcher.Dispatch(new GoldProgressOfferEvent(GoldProgressOfferEvent.UPDATED, this));
    }
}
