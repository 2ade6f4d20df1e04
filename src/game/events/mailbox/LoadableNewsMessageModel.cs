using Game.ExportedContent;

namespace Game.MailBox;

/// <summary>One running message: listed in the mail box, and a special one opens by itself on its triggers.</summary>
internal sealed class LoadableNewsMessageModel(Campaign campaign, LoadableNewsMessageConfig config, LoadableNewsMessageRecord record)
    : LCModel<LoadableNewsMessageConfig, LoadableNewsMessageRecord>(campaign, config, record)
{
    [Inject] private MailBoxManager MailBoxManager { get; set; } = null!;
    [Inject] private TriggerManager TriggerManager { get; set; } = null!;
    [Inject] private RequirementChecker Checker { get; set; } = null!;
    [Inject] private IActionQueue ActionQueue { get; set; } = null!;
    [Inject] private MailBoxTracker MailBoxTracker { get; set; } = null!;
    [Inject] private IProfileManager ProfileManager { get; set; } = null!;

    public NewsMessageConfig NewsMessageConfig => Config.NewsMessageConfig;

    public new LoadableNewsMessageRecord Record => base.Record;

    public bool HasRewards => NewsMessageConfig.Reward.Entries.Count > 0;

    public bool HasUnclaimedRewards => HasRewards && !Record.RewardClaimed;

    public bool SpecialCompleted => Record.RewardClaimed && NewsMessageConfig.AutoOpen;

    public bool IsTargetEventActive => NewsMessageConfig.Type != NewsType.Event || MailBoxManager.IsTargetEventActive(NewsMessageConfig.ReferencedEventId);

    /// <summary>The start of the campaign's main phase, by which the mail box orders its rows.</summary>
    public long MainFrom => Distribution.MainFrom;

    public void BindDisplayTriggers()
    {
        if (Record.IsCompleted || !NewsMessageConfig.AutoOpen || Record.MessageSeen)
            return;

        foreach (var entry in NewsMessageConfig.DisplayTriggers)
            TriggerManager.Bind(entry.Trigger, this, () => TryDisplay(entry));

        // A message that came after the start, behind a slow server, still opens at this start.
        TriggerManager.CatchUp(NewsMessageConfig.DisplayTriggers, this);
    }

    public void TryDisplay(TriggerData entry)
    {
        // A message already read or done takes no turn in the queue.
        if (IsDispose || Record.MessageSeen || IsCompleted || !Checker.Check(entry.Requirements))
            return;

        if (Checker.Check(NewsMessageConfig.DisplayRequirements))
            Display();
    }

    public void Display() => ActionQueue.Enqueue(NewsMessageActionPriorities.NewsMessageDisplay, new NewsMessageQueueAction(this));

    protected override Task<bool> OnInitialize()
    {
        if (!ProfileManager.IsOrdinaryAudience())
            return Task.FromResult(true);

        MailBoxManager.Register(this);
        BindDisplayTriggers();
        return Task.FromResult(true);
    }

    protected override void OnActivate() => MailBoxTracker.TrackNewsReceived(this);

    protected override void OnComplete(ContentStatus status) => MailBoxTracker.TrackNewsFulfilled(this);

    protected override void OnDispose()
    {
        foreach (var entry in NewsMessageConfig.DisplayTriggers)
            TriggerManager.Unbind(entry.Trigger, this);
    }
}
