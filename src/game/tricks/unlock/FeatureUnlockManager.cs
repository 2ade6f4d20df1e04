/*
 * Answers lock questions from two sources: the settings' configurations, filtered by their
 * requirements on each read, and the profile, which holds the ids already unlocked. Unlock writes
 * to the profile before it dispatches, so a listener already finds the feature open. For variants
 * these two steps are separate calls. The cheats go through the same Unlock and therefore raise
 * the same events.
 */
using Game.CoreKernel.FeatureUnlock.Events;

namespace Game.CoreKernel.FeatureUnlock;

/// <summary>Knows which features are unlocked and which may be. It never unlocks one of its own accord.</summary>
internal sealed class FeatureUnlockManager(
    EventDispatcher dispatcher, IProfileManager profileManager, FeatureUnlockSettings settings, RequirementChecker checker)
    : ICheatProvider
{
    public FeatureUnlockProfile Profile => profileManager.Get<FeatureUnlockProfile>();

    public IEnumerable<IFeatureUnlockConfig> ActiveConfigs => settings.Configs.Where(config => checker.Check(config.Requirements));

    public int Priority => 10;

    public IEnumerable<CheatList> Cheats => [new CheatList("FeatureUnlock", CollectCheats())];

    private List<IFeatureUnlockConfig> LockedConfigs => [.. ActiveConfigs.Where(config => IsLocked(config.ID))];

    /// <summary>
    /// Asks the profile alone, so a stored id counts as unlocked even while its configuration is
    /// inactive.
    /// </summary>
    public bool IsUnlocked(string id) => Profile.Contains(id);

    public bool IsLocked(string id) => !IsUnlocked(id);

    /// <summary>Whether the feature's conditions hold, be it unlocked already or not.</summary>
    public bool CanUnlock(string id) => Find(id) is { } config && checker.Check(config.UnlockRequirements);

    /// <summary>Checks nothing, and announces a repeated unlock too.</summary>
    public void Unlock(string id)
    {
        Log.Info($"[FeatureUnlockManager] Feature unlocked: {id}");
        Profile.Add(id);
        dispatcher.Dispatch(new FeatureUnlockEvent(FeatureUnlockEvent.UNLOCKED, id));
    }

    public CheatAction UnlockAll()
    {
        // LockedConfigs is a finished list, so unlocking inside the loop is allowed. The second
        // check runs as each entry comes up, and skips an id that an earlier entry or a listener
        // has unlocked meanwhile.
        foreach (var config in LockedConfigs.Where(config => IsLocked(config.ID)))
            Unlock(config.ID);
        return CheatAction.Hide;
    }

    public bool IsVariantUnlocked(string id, string variantID) => Profile.ContainsVariant(id, variantID);

    /// <summary>
    /// Stores without an event, while NotifyVariantUnlocked sends the event without storing; a
    /// caller that wants both must call both.
    /// </summary>
    public void MarkVariantUnlocked(string id, string variantID) => Profile.AddVariant(id, variantID);

    public void NotifyVariantUnlocked(string id, string variantID) =>
        dispatcher.Dispatch(new FeatureUnlockEvent(FeatureUnlockEvent.VARIANT_UNLOCKED, id, variantID));

    public T? GetUnlockConfig<T>(string id) where T : class, IFeatureUnlockConfig => Find(id) as T;

    public bool TryGetUnlockLevel(string id, out int unlockLevel)
    {
        var config = Find(id);
        // An id without an active configuration yields -1 and false.
        unlockLevel = config?.UnlockLevel ?? -1;
        return config is not null;
    }

    public bool TryGetNextFeature(int level, out IFeatureUnlockConfig? nextFeature)
    {
        // Strictly above the level: with features at 3, 5 and 8, level 5 gives the one at 8. MinBy
        // returns null when none is left, and the first entry on a tie.
        nextFeature = ActiveConfigs.Where(config => config.UnlockLevel > level).MinBy(config => config.UnlockLevel);
        return nextFeature is not null;
    }

    public IFeatureUnlockConfig? GetPrevFeature(IFeatureUnlockConfig feature) =>
        ActiveConfigs.Where(config => config.UnlockLevel < feature.UnlockLevel).MaxBy(config => config.UnlockLevel);

    /// <summary>Locks every feature and variant again, without an event.</summary>
    public void Clear() => Profile.Clear();

    private IFeatureUnlockConfig? Find(string id) => ActiveConfigs.FirstOrDefault(config => config.ID == id);

    private List<CheatItem> CollectCheats()
    {
        // One list shared by all the buttons below; each removes its own entry from it.
        var locked = LockedConfigs;
        if (locked.Count == 0)
            return [new CheatItem.GroupV { Title = "Everything is unlocked" }];

        var group = new CheatItem.GroupV { Title = "Unlock" };
        group.Cheats.AddRange(locked.Select(UnlockButton));
        return [new CheatItem.Button("Run Event", RunEvent, CheatAction.Hide), new CheatItem.Button("Unlock All", UnlockAll), group];

        void RunEvent() => dispatcher.Dispatch(new FeatureUnlockEvent(FeatureUnlockEvent.UNLOCKED, ""));

        CheatItem UnlockButton(IFeatureUnlockConfig config) => new CheatItem.Button(config.FeatureName ?? "", () =>
        {
            Unlock(config.ID);
            locked.Remove(config);
            if (locked.Count == 0)
                return CheatAction.Hide;

            // Rebuilds the buttons from what remains, so that the feature just unlocked can't be
            // pressed again.
            group.Cheats.Clear();
            group.Cheats.AddRange(locked.Select(UnlockButton));
            group.Update();
            return CheatAction.None;
        });
    }
}
