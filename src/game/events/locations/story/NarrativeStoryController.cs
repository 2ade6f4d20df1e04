using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>
/// Runs a story location: it is offered from a global level on, its levels open through the story's choices, a wrong
/// choice is paid for and struck out, and a story that runs out of time says goodbye with its finish window.
/// </summary>
internal sealed class NarrativeStoryController(
    string id, EventLocationConfig config, EventLocationRecord record, EventLocationVisualRecord visualRecord, EventLocationParams parameters)
    : AbstractEventLocationController(id, config, record, visualRecord, parameters)
{
    public const string META_STATE = "MetaState";

    private const string FailChoiceSource = "narrative_story_fail_choice";
    private const double LessonPollSeconds = 0.25;

    private bool _goodbyeDue;

    [Inject] private IGameStateHolder GameStateHolder { get; set; } = null!;
    [Inject] private IProgressionManager ProgressionManager { get; set; } = null!;
    [Inject] private NarrativeStoryTracker NarrativeStoryTracker { get; set; } = null!;

    /// <summary>The popup was marked as shown because the player opened the story before it appeared; not saved.</summary>
    public bool StartPopupSkipped { get; set; }

    public NarrativeStoryModel NarrativeStoryModel => (NarrativeStoryModel)Model;

    public NarrativeStorySettings NarrativeStorySettings => (NarrativeStorySettings)Config.Settings;

    public bool IsUnlockedByLevel => ProgressionManager.GlobalLevelID >= NarrativeStorySettings.UnlockLevel;

    public override bool ShowBadge => IsUnlockedByLevel && base.ShowBadge;

    /// <summary>The level of the first correct choice on offer; -1 when there is none.</summary>
    public override int NextLevelIndex =>
        NarrativeStoryModel.CurrentChoices.FirstOrDefault(choice => choice.IsCorrect && choice.HasLevel)?.LevelIndex ?? -1;

    public override string Source => "narrative_story_complete";

    public override bool HasFinishWindow => NarrativeStorySettings.FinishWindow?.IsLoadKeyValid() == true;

    public override bool CanResetPreviousInteractionCheat => NarrativeStoryModel.CanResetPreviousInteractionCheat();

    public override void Display()
    {
        if (!IsPaid && !Record.StartPopupShown)
        {
            StartPopupSkipped = true;
            Record.StartPopupShown = true;
        }

        base.Display();
    }

    public override EventLocationWindowModel CreateWindowModel() => new NarrativeStoryWindowModel(
        this, NarrativeStorySettings.WindowPrefab?.IsLoadKeyValid() == true ? NarrativeStorySettings.WindowPrefab.LoadKey : NarrativeStoryWindowModel.DefaultAddress);

    public override bool CanPlayLevel(int index) => NarrativeStoryModel.CanPlayChoiceLevel(index, IsPaid, IsPurchased, CanPlayForRv);

    public bool CanApplyFailChoice(NarrativeStoryChoiceConfig choice) =>
        (Status == EventStatus.InProgress || ForceInProgress) && choice.IsWrong && NarrativeStoryModel.CanChoose(choice, IsPaid, IsPurchased, CanPlayForRv);

    /// <summary>Pays for a wrong choice and strikes it out; false, with nothing recorded, when it was not paid.</summary>
    public async Task<bool> ApplyFailChoice(NarrativeStoryChoiceConfig choice, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (!CanApplyFailChoice(choice))
            return false;

        var playCost = GetChoicePlayCost(choice);
        var playAdCost = GetChoicePlayAdCost(choice);
        var (paid, payload) = await PlayAction.TryApplyNarrativeStoryChoiceCost(playCost, playAdCost, this, FailChoiceSource, token);
        if (!paid)
            return false;

        NarrativeStoryTracker.TrackLevelStart(
            this, choice, NarrativeStoryTracker.GetLevelType(playCost, playAdCost), PayloadGenerator.Generate(), GetLevelStartPayload(payload));
        NarrativeStoryModel.ApplyFailChoice(choice);
        return true;
    }

    /// <summary>What taking a choice costs: a played level its replay (nothing in a paid location), else its first play.</summary>
    public IReadOnlyList<ConsumablePack> GetChoicePlayCost(NarrativeStoryChoiceConfig choice)
    {
        // A paid story never charges a level's own price: it is bought, tried for free, or played for a video.
        if (IsPaid && GetReferencedLevelConfig(choice) is not null)
            return [];
        if (GetReferencedLevelConfig(choice) is { } level)
        {
            if (IsPlayed(level))
                return IsPaid ? [] : level.ReplayCost;
            return CanPlayForRv ? [] : level.PlayCost;
        }

        return CanPlayForRv ? [] : choice.PlayCost;
    }

    public bool GetChoicePlayAdCost(NarrativeStoryChoiceConfig choice)
    {
        var level = GetReferencedLevelConfig(choice);
        if (level is not null && (IsPlayed(level) || (IsPaid && !CanPlayForRv)))
            return false;

        return CanPlayForRv || (level?.PlayAdCost ?? choice.PlayAdCost);
    }

    public void TrackReward(string? payload) => NarrativeStoryTracker.TrackReward(this, payload);

    public override void TrackLevelStart(int levelIndex, string levelType, string gameId, string payload)
    {
        var choices = NarrativeStoryModel.CurrentChoices.ToList();
        var choice = choices.FirstOrDefault(choice => choice.IsCorrect && choice.HasLevel && choice.LevelIndex == levelIndex)
            ?? choices.FirstOrDefault(choice => choice.HasLevel && choice.LevelIndex == levelIndex);
        if (choice is not null)
            NarrativeStoryTracker.TrackLevelStart(this, choice, levelType, gameId, GetLevelStartPayload(payload));
    }

    /// <summary>Only a story that ran out of time says goodbye, and only in the gallery: one due elsewhere waits for it.</summary>
    public Task TryShowFinishWindow(bool autoOpen) => Status != EventStatus.Timeout ? Task.CompletedTask : SayGoodbye();

    public override bool IsGoodbyeOwed => Status == EventStatus.Timeout && HasFinishWindow && !Record.FinishPopupShown;

    public override Task ShowFinishWindowCheat() => ShowFinishWindow(autoOpen: false, ignoreShown: true);

    /// <summary>Wins the levels of the story up to its last interaction, which is left to be played.</summary>
    public override bool CompleteToLastCheat()
    {
        if ((Status != EventStatus.InProgress && !ForceInProgress) || NarrativeStoryModel.CurrentInteraction is null)
            return false;

        var last = NarrativeStoryModel.Scene.Interactions[^1];
        while (NarrativeStoryModel.CurrentInteraction is { } current)
        {
            if (ReferenceEquals(current, last))
                return true;
            if (GetCheatCorrectChoice() is not { } choice)
                return false;

            if (choice.HasLevel)
                LevelWin(choice.LevelIndex);
            else if (!NarrativeStoryModel.CompleteCurrentInteractionCheat(choice))
                return false;

            if (ReferenceEquals(NarrativeStoryModel.CurrentInteraction, current))
                return false;
        }

        return true;
    }

    public override bool ResetPreviousInteractionCheat() => NarrativeStoryModel.ResetPreviousInteractionCheat();

    public override void Restart()
    {
        NarrativeStoryModel.RestartProgress();
        Dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.RESTARTED));
    }

    protected override int GetPriority() => IsPaid ? base.GetPriority() : FreePriority(Status, 10);

    protected override void OnProduced() => NarrativeStoryTracker.TrackActivate(this);

    protected override void OnStartPopupShown() => NarrativeStoryTracker.TrackStart(this);

    protected override void OnLevelCompleted(int index)
    {
        NarrativeStoryTracker.TrackProgress(this);
        if (IsPaid && !IsPurchased)
            CheckPurchasedStatus();
    }

    // A story that ran out of time in an earlier run, and whose goodbye the player never closed, keeps its campaign
    // and says goodbye at the first visit to the gallery.
    protected override void OnInitialize()
    {
        if (IsGoodbyeOwed)
            SayGoodbye().Forget();
    }

    protected override void OnFulfill()
    {
        NarrativeStoryTracker.TrackComplete(this);
        TryShowFinishWindow(autoOpen: true).Forget();
    }

    private static string GetLevelStartPayload(string? payload) => string.IsNullOrEmpty(payload) ? PayloadGenerator.Generate() : payload;

    private EventLocationLevelConfig? GetReferencedLevelConfig(NarrativeStoryChoiceConfig choice) =>
        choice.LevelIndex < 0 ? null : GetLevelConfig(choice.LevelIndex);

    private bool IsPlayed(EventLocationLevelConfig level) =>
        GetLevelRecord(level.Index)?.Status is EventLocationLevelStatus.NotCompleted or EventLocationLevelStatus.Completed;

    private NarrativeStoryChoiceConfig? GetCheatCorrectChoice()
    {
        var choices = NarrativeStoryModel.CurrentChoices.ToList();
        return choices.FirstOrDefault(choice => choice.Result == NarrativeStoryChoiceResult.Correct && choice.HasLevel)
            ?? choices.FirstOrDefault(choice => choice.IsCorrect && choice.HasLevel)
            ?? choices.FirstOrDefault(choice => choice.Result == NarrativeStoryChoiceResult.Correct)
            ?? choices.FirstOrDefault(choice => choice.IsCorrect);
    }

    // The campaign is held from the moment the goodbye is due until the player has answered it.
    private async Task SayGoodbye()
    {
        if (_goodbyeDue)
            return;

        _goodbyeDue = true;
        Timer.Mutex = true;
        try
        {
            // Shown at once, the goodbye would join a lesson's turn, under its dimming and out of reach of the taps it
            // holds: it waits for the lesson, and for the gallery if the player has gone on meanwhile.
            await Wait.UntilPolled(() => IsListenerKilled
                || (GameStateHolder.CurrState?.Name == META_STATE && !Manager.GetTutorialChecker().IsAnyTutorialActive), LessonPollSeconds);
            if (IsListenerKilled)
                return;

            await ShowFinishWindow(autoOpen: false, ignoreShown: false);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // A goodbye that cannot be shown is not tried again.
            Record.FinishPopupShown = true;
            Log.Exception(exception);
        }
        finally
        {
            _goodbyeDue = false;
            Timer.Mutex = false;
        }
    }

    private async Task ShowFinishWindow(bool autoOpen, bool ignoreShown)
    {
        if (!ignoreShown && Record.FinishPopupShown)
            return;
        if (!HasFinishWindow)
            return;

        var model = new NarrativeStoryFinishWindowModel(NarrativeStorySettings.FinishWindow!.LoadKey, Config.Id, closeLocationOnHide: true);
        var display = new WindowDisplayAction<NarrativeStoryFinishWindowModel>(model);
        ActionQueue.Execute(WindowActionPriorities.WindowRuntimeDisplay, display);
        await display.Completion;
        // Kept as said once the player has closed it: a goodbye that the game was closed under, or that never reached
        // the screen, is said at the next visit to the gallery.
        if (!ignoreShown)
            Record.FinishPopupShown = true;
    }
}
