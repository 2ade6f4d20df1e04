/*
 * Builds the player's mission list from the settings for the attribution's network and passes
 * every quest result it is handed to each mission. Reload empties the list, fills it again only
 * when the profile passes IsIncent4, then announces UPDATED, on which the controller reports the
 * gallery stage and the widget shows or hides itself. IsActive, which both of them read, is simply
 * whether the list holds anything.
 */
using Core.Attribution;
using Game.Quests;

namespace Game.IncentQuests;

/// <summary>The missions of a player who came through an incentivised install, chosen by the attribution's network.</summary>
internal sealed class IncentQuestTaskManager(
    IProfileManager profileManager, Container instantiator, IncentQuestSettings settings, IncentQuestTracker tracker, EventDispatcher dispatcher)
    : IQuestTaskHandler
{
    private readonly List<IncentQuestItemContext> _quests = [];

    public IncentQuestProfile Profile => profileManager.Get<IncentQuestProfile>();

    public IReadOnlyList<IncentQuestItemContext> Quests => _quests;

    public bool IsActive => _quests.Count > 0;

    public int CompletedCount => _quests.Count(context => context.Quest.IsCompleted);

    /// <summary>The network whose list is shown, if any.</summary>
    public string? Network { get; private set; }

    [EventHandler(AdjustEvent.ATTRIBUTION_CHANGED)]
    [EventHandler(ConfigCheckerEvent.CONFIG_CHANGED)]
    [EventHandler(ProfileEventSignal.LOADED)]
    public void Reload()
    {
        _quests.Clear();
        Network = null;
        if (profileManager.IsIncent4())
            CreateQuests();
        // Sent even when the list stays empty, because the widget has to hide then too, and only
        // after the rebuild, because listeners read IsActive.
        dispatcher.Dispatch(new IncentQuestEvent(IncentQuestEvent.UPDATED));
    }

    public void CreateQuests()
    {
        Network = profileManager.Get<AdjustProfile>().Network;
        foreach (var entry in settings.GetQuests(Network))
        {
            // An entry without a quest, or whose quest has no task, is logged and left out, so
            // Quests can be shorter than the configured list.
            if (entry.Quest is not { Task: { } task } config)
            {
                Log.Warning($"[IncentQuestTaskManager] Quest config is not set for network '{Network}'");
                continue;
            }

            var model = (IQuestModel)instantiator.Instantiate(task.ModelType);
            // The model is new on every reload, but its record is looked up in the profile by the
            // config's reference.
            model.Initialize(config, Profile.GetOrCreateQuest(config.Reference), tracker);
            _quests.Add(new IncentQuestItemContext(model, entry.Points));
        }
    }

    public void HandleResult(IDailyQuestResult result)
    {
        foreach (var context in _quests)
            context.Quest.TryApply(result);
    }
}
