namespace Game.EventLocations;

/// <summary>
/// Reads a story from its saved state: the interaction the player must answer now, the choices still offered, which
/// levels are open, and the progress over interactions rather than levels.
/// </summary>
internal sealed class NarrativeStoryModel(AbstractEventLocationController controller) : EventLocationModel(controller)
{
    public NarrativeStorySettings Settings => (NarrativeStorySettings)Config.Settings;

    public NarrativeStorySceneConfig Scene => Settings.Scene;

    /// <summary>The saved state, made to match the scene first: another list of interactions starts the story over.</summary>
    public EventLocationNarrativeStoryState State => NarrativeStoryState;

    public int TotalInteractionsCount => Scene.Interactions.Count;

    /// <summary>The first interaction not yet completed; none once the story is over.</summary>
    public NarrativeStoryInteractionConfig? CurrentInteraction
    {
        get
        {
            var state = State;
            return Scene.Interactions.FirstOrDefault(interaction => !state.Get(interaction.Id).IsCompleted);
        }
    }

    /// <summary>The current interaction's choices that have not failed; the filter is applied as the list is read.</summary>
    public IEnumerable<NarrativeStoryChoiceConfig> CurrentChoices
    {
        get
        {
            if (CurrentInteraction is not { } interaction)
                return [];

            var record = State.Get(interaction.Id);
            return interaction.Choices.Where(choice => !record.IsFailed(choice.Id));
        }
    }

    public override bool IsAllLevelsCompleted => TotalInteractionsCount > 0 && CompletedLevelsCount >= TotalInteractionsCount;

    public override float Progress => TotalInteractionsCount == 0 ? 0 : (float)CompletedLevelsCount / TotalInteractionsCount;

    public override int TotalLevelsCount => TotalInteractionsCount;

    public override int CompletedLevelsCount
    {
        get
        {
            var state = State;
            return Scene.Interactions.Count(interaction => state.Get(interaction.Id).IsCompleted);
        }
    }

    protected override bool LinearProgression => false;

    private EventLocationNarrativeStoryState NarrativeStoryState =>
        Record.EnsureNarrativeStoryState(Scene.SceneId, Scene.Interactions.Select(interaction => interaction.Id).Where(id => !string.IsNullOrEmpty(id)));

    public bool CanInteractWithChoices(bool isPaid, bool isPurchased, bool canPlayForRv) =>
        CurrentInteraction is not null && (!isPaid || isPurchased || canPlayForRv || IsTrialInteractionAvailable());

    public bool CanChoose(NarrativeStoryChoiceConfig choice, bool isPaid, bool isPurchased, bool canPlayForRv) =>
        CurrentChoices.Any(current => ReferenceEquals(current, choice)) && CanInteractWithChoices(isPaid, isPurchased, canPlayForRv);

    /// <summary>A paid location lets a level be started when bought, when it was already paid for by an ad, or as its trial.</summary>
    public bool CanPlayChoiceLevel(int levelIndex, bool isPaid, bool isPurchased, bool canPlayForRv)
    {
        var choice = CurrentChoices.FirstOrDefault(current => current.IsCorrect && current.HasLevel && current.LevelIndex == levelIndex);
        if (choice is null || !CanChoose(choice, isPaid, isPurchased, canPlayForRv))
            return false;
        if (!isPaid || isPurchased)
            return true;
        if (canPlayForRv)
            return Record.GetLevel(levelIndex)?.Status is EventLocationLevelStatus.NotCompleted or EventLocationLevelStatus.Completed;

        return levelIndex == Config.TrialLevelIndex;
    }

    /// <summary>Strikes a wrong choice out of the current interaction; the caller has checked that it belongs there.</summary>
    public void ApplyFailChoice(NarrativeStoryChoiceConfig choice)
    {
        if (CurrentInteraction is not { } interaction || !choice.IsWrong)
            return;

        State.Get(interaction.Id).MarkFailed(choice.Id);
        Record.SetDirty();
    }

    public override void OnProduce()
    {
        _ = State;
        UnlockCurrentInteractionLevels(syncVisualLevels: true);
    }

    /// <summary>A won level completes the interaction whose correct choice named it, and the next one opens.</summary>
    public override void OnLevelCompleted(int index)
    {
        if (CurrentInteraction is not { } interaction
            || CurrentChoices.FirstOrDefault(choice => choice.IsCorrect && choice.LevelIndex == index) is not { } choice)
            return;

        State.Get(interaction.Id).MarkCompleted(choice.Id);
        Record.SetDirty();
        UnlockCurrentInteractionLevels(syncVisualLevels: false);
    }

    /// <summary>Starts the story over: every level is open until the current interaction's levels are opened again.</summary>
    public void RestartProgress()
    {
        Record.ResetNarrativeStoryState();
        foreach (var level in Record.Levels)
            level.Status = EventLocationLevelStatus.Initial;
        VisualRecord.Status = Module.Game.EventsHub.EventStatus.Initial;
        VisualRecord.ResetLevels(Record);
    }

    /// <summary>
    /// A finished story that an old save's "Play again" started over has every question answered again, each with a
    /// right choice whose level was won where the save still shows one, and its levels won.
    /// </summary>
    public override bool CloseReopenedRound()
    {
        var answers = Scene.Interactions.Where(interaction => !State.Get(interaction.Id).IsCompleted)
            .Select(interaction => (interaction, choice: interaction.Choices.Where(choice => choice.IsCorrect)
                .OrderByDescending(choice => choice.HasLevel && Record.GetLevel(choice.LevelIndex) is { CompletionsCounter: > 0 })
                .FirstOrDefault()))
            .ToList();
        if (answers.Count == 0 || answers.Any(answer => answer.choice is null))
            return false;

        foreach (var (interaction, choice) in answers)
            State.Get(interaction.Id).MarkCompleted(choice!.Id);
        Record.SetDirty();
        UnlockCurrentInteractionLevels(syncVisualLevels: false);
        return true;
    }

    public bool CompleteCurrentInteractionCheat(NarrativeStoryChoiceConfig? choice)
    {
        if (choice is null || CurrentInteraction is not { } interaction || !choice.IsCorrect || !interaction.Choices.Contains(choice))
            return false;

        State.Get(interaction.Id).MarkCompleted(choice.Id);
        Record.SetDirty();
        UnlockCurrentInteractionLevels(syncVisualLevels: false);
        return true;
    }

    public bool CanResetPreviousInteractionCheat() => GetPreviousCompletedInteraction() is not null;

    public bool ResetPreviousInteractionCheat()
    {
        if (GetPreviousCompletedInteraction() is not { } previous)
            return false;

        State.Get(previous.Id).Reset();
        Record.SetDirty();
        ResetInteractionLevels(previous);
        UnlockCurrentInteractionLevels(syncVisualLevels: false);
        return true;
    }

    /// <summary>The position of the interaction in the scene, or the number of interactions when it is not there.</summary>
    public int GetInteractionIndex(NarrativeStoryInteractionConfig? interaction)
    {
        var index = interaction is null ? -1 : Scene.Interactions.ToList().IndexOf(interaction);
        return index < 0 ? TotalInteractionsCount : index;
    }

    private NarrativeStoryInteractionConfig? GetPreviousCompletedInteraction()
    {
        var state = State;
        return Scene.Interactions.Take(GetInteractionIndex(CurrentInteraction)).LastOrDefault(interaction => state.Get(interaction.Id).IsCompleted);
    }

    private void ResetInteractionLevels(NarrativeStoryInteractionConfig interaction)
    {
        foreach (var choice in interaction.Choices.Where(choice => choice.IsCorrect && choice.HasLevel))
            Record.GetLevel(choice.LevelIndex)?.Status = EventLocationLevelStatus.Unknown;
    }

    // Paid, not bought and without ads: only the interaction that holds the trial level, and only until one of its levels is won.
    private bool IsTrialInteractionAvailable()
    {
        if (CurrentInteraction is not { } interaction)
            return false;

        var trial = false;
        foreach (var choice in interaction.Choices.Where(choice => choice.HasLevel))
        {
            trial |= choice.LevelIndex == Config.TrialLevelIndex;
            if (Record.GetLevel(choice.LevelIndex)?.Status == EventLocationLevelStatus.Completed)
                return false;
        }

        return trial;
    }

    private void UnlockCurrentInteractionLevels(bool syncVisualLevels)
    {
        foreach (var level in Record.Levels.Where(level => level.Status == EventLocationLevelStatus.Initial))
            level.Status = EventLocationLevelStatus.Unknown;

        if (CurrentInteraction is not null)
        {
            foreach (var choice in CurrentChoices.Where(choice => choice.IsCorrect && choice.HasLevel))
            {
                if (Record.GetLevel(choice.LevelIndex) is { Status: EventLocationLevelStatus.Unknown } level)
                    level.Status = EventLocationLevelStatus.Initial;
            }
        }
        else
            CompleteRemainingLevels();

        if (syncVisualLevels)
            VisualRecord.ResetLevels(Record);
    }

    private void CompleteRemainingLevels()
    {
        foreach (var level in Record.Levels.Where(level => !level.IsCompleted))
            level.Status = EventLocationLevelStatus.Completed;
    }
}
