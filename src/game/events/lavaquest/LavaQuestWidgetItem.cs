using Module.Game.EventsHub;

namespace Game.LavaQuest;

/// <summary>The race as the events hub lists it. Its row opens the race with a button of its own.</summary>
internal sealed class LavaQuestWidgetItem(LoadableLavaQuestModel model) : IEventHubItem
{
    /// <summary>A locked row counts down at most this many levels before the race opens.</summary>
    public const int LockedLevelsShown = 5;

    public LoadableLavaQuestModel Model => model;

    public LavaQuestRecord Record => model.SavedRecord;

    public string Id => model.ID;

    public bool CanBeListed => !(model.IsExpired && model.IsCompleted) && (model.IsRequirementsMet || model.ValueToUnlock <= LockedLevelsShown);

    public bool IsExpired => model.IsExpired;

    public AssetReference ListView => model.Config.Visual.Widget;

    public EventStatus Status => EventStatus.InProgress;

    public int Priority => model.IsOnCooldown ? 210 : 100;

    public long StartTimestamp => Record.ActivatedTimestamp;

    public long Countdown => model.Countdown;

    public bool ShowTimer => true;

    // Until the race can be joined its row, if it shows at all, is locked and unmarked: the Events tab asks for no
    // visit the player cannot make.
    public bool IsVisited => Record.Seen || !IsJoinable;

    public bool ShowBadge => !IsVisited;

    private bool IsJoinable => model.IsUnlocked || model.IsOnCooldown;

    public bool PaidEventForReward => false;

    public bool IsValid() => model is not null && Record is not null;

    // The badge goes when the race screen closes.
    public void MarkVisited() { }

    // The row's own button opens the race.
    public void Display() { }
}
