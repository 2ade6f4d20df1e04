/*
 * Runs one story location's screen from its controller's model and two level records: the real
 * one, and a visual one holding what the player has already been shown. Initialize compares the
 * two to act out a newly won level on the map, then brings the visual record level with the real
 * one. Clicks enter through OnChoiceClick, which either applies a wrong choice and redraws, or
 * ends in Play for a correct one. Redraws go through RefreshMapAndChoices, which keeps the answers
 * hidden until the map is done. The flag _isApplyingChoice and the PlayAction lock keep clicks
 * from overlapping.
 */
using Core.Items;
using Game.EventLocation;

using Module.Game.EventsHub;
using Vector3 = System.Numerics.Vector3;

namespace Game.EventLocations;

/// <summary>
/// A story's screen: its map, the choices of the question of the moment, progress and timer. A wrong choice is paid for
/// and struck out at once, a correct one starts its level, and a won level is acted out on the map the next time.
/// </summary>
internal sealed partial class NarrativeStoryView : AbstractEventLocationView, IEventListener, IPaidLocationTutorialChoiceTarget
{
    public const string REACT = "React";
    public const string RestartedState = "Restarted";

    public static readonly Vector3 PAID_TUTORIAL_CHOICE_HAND_SCALE = new(0.72f, 0.72f, 1);
    public const float PAID_TUTORIAL_CHOICE_HAND_TARGET_DURATION = 2;

    internal StateViewContainer? _stateViewContainer;
    internal NarrativeStoryMap? _map;
    internal Label? _timer;
    internal Node? _timerWrapper;
    internal Label? _progressText;
    internal ProgressBar? _progressSlider;
    internal Animator? _progressAnimator;
    internal Node? _rewardTooltipAnchor;
    internal NarrativeStoryChoiceListView? _choiceListView;
    internal Node? _resetButton;
    /// <summary>
    /// Seconds between the map's final effect and the reward; zero or less gives the reward without
    /// a wait.
    /// </summary>
    internal float _finalRewardDelay = 2.5f;
    internal float _choiceActivationDelay = 0.45f;
    internal AudioReference? _openSound;
    internal AudioReference? _playSound;
    internal AudioReference? _playNoEnergySound;
    internal AudioReference? _progressSound;
    internal AudioReference? _applyCorrectChoiceSound;
    internal AudioReference? _applyWrongChoiceSound;
    internal Node? _mapArea;
    internal Node? _paidPanel;

    /// <summary>Says what the premium token on a badge is for; shown only while a badge shows it.</summary>
    internal Node? _premiumNote;

    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject] private EventLocationsManager Manager { get; set; } = null!;
    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }
    [Inject(Optional = true)] private NoticeController? Notices { get; set; }
    [Inject] private ItemConfig Item { get; set; } = null!;
    [Inject] private Game.EventEnergy.EventEnergyManager EventEnergy { get; set; } = null!;

    private const string WrongText = "story.choice.wrong", WrongPaidText = "story.choice.wrong.paid";

    // About the time the answers take to leave the row and come back, and then the words' reading.
    private const double WrongWordsRestSeconds = 4;

    /// <summary>
    /// The count last drawn, or -1 when none has been drawn since the view was made or restarted;
    /// UpdateProgress stays silent while it is negative.
    /// </summary>
    private int _previousProgress = -1;
    /// <summary>
    /// True from an accepted click until its handling ends; OnChoiceClick ignores clicks meanwhile,
    /// and each method that sets it clears it in a finally block.
    /// </summary>
    private bool _isApplyingChoice;

    /// <summary>
    /// The cast means this view can only be initialised with a NarrativeStoryController; another
    /// kind of controller throws here.
    /// </summary>
    public NarrativeStoryController NarrativeStoryController => (NarrativeStoryController)Controller;

    public NarrativeStoryModel NarrativeStoryModel => NarrativeStoryController.NarrativeStoryModel;

    public NarrativeStoryMap? Map => _map;

    public NarrativeStoryChoiceListView? ChoiceListView => _choiceListView;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    public IReadOnlyList<string> PaidLocationTutorialChoiceAnchors => _choiceListView is null ? [] : [.. _choiceListView.GetActiveChoiceTutorialAnchors()];

    public Vector3 PaidLocationTutorialHandScale => PAID_TUTORIAL_CHOICE_HAND_SCALE;

    public float PaidLocationTutorialHandTargetDuration => PAID_TUTORIAL_CHOICE_HAND_TARGET_DURATION;

    private EventLocationRecord Record => Controller.Record;

    private EventLocationVisualRecord VisualRecord => Controller.VisualRecord;

    public override async Task Initialize(AbstractEventLocationController item, Action onHide)
    {
        // The panel's own active flag serves as the mark that this was done, so a repeated
        // Initialize does not stretch the map area again.
        if (item.IsPaid && _paidPanel is { ActiveSelf: false })
        {
            _paidPanel.SetActive(true);
            _mapArea?.Stretch(0, PaidMapTop, 0, MapBottom);
        }

        await base.Initialize(item, onHide);
        UpdateNarrativeStoryPaidState();

        // Nothing may be played while the map acts out what happened since the last visit; the lock goes however this ends.
        PlayAction.SetLocked(true);
        try
        {
            AudioManager?.PlaySound(_openSound);
            UpdateLocationState();
            UpdateResetButton();
            // The energy-ended mark is dropped only when a next level exists and there is now
            // energy to play it; the hub is then told to redraw its state.
            if (Manager.Profile.EnergyEnded && Controller.Model.NextLevel is { } next && PlayAction.HasEnergyToPlay(Controller, next.Index))
            {
                Manager.SetEnergyEnded(false);
                Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, Controller));
            }

            StartCountdown(_timer, _timerWrapper);
            // Must be read before SyncVisualLevels, which removes the difference between the
            // records that marks a win as not yet shown.
            var animatedChoiceIds = GetPendingCompletedChoiceIds();
            SetChoicesVisible(false);
            // Draws the old count first, from the visual record. The call after the sync then
            // finds a higher one, for example 3 and then 4, and so plays the sound and the
            // reaction once the map has finished acting.
            UpdateProgress();
            var finalFxStarted = await RefreshMapAndChoices(animatedChoiceIds);
            SyncVisualLevels();
            UpdateProgress();
            await TryGiveReward(finalFxStarted);
            UpdateResetButton();
        }
        finally
        {
            PlayAction.SetLocked(false);
        }
    }

    public void Restart()
    {
        NarrativeStoryController.Restart();
        // Forgetting the old count makes the next UpdateProgress a silent first drawing.
        _previousProgress = -1;
        UpdateProgress();
        UpdateLocationState();
        UpdateNarrativeStoryPaidState();
        UpdateResetButton();
        RefreshMapAndChoices([]).Forget();
    }

    public void ShowTooltip()
    {
        TooltipController.Show(RewardTooltip(_rewardTooltipAnchor ?? Node, TooltipPosition.Below, Controller.Config.Reward));
    }

    protected override void OnPurchased()
    {
        UpdateNarrativeStoryPaidState();
        RefreshMapAndChoices([]).Forget();
    }

    /// <summary>
    /// The advert flow calls Play back with the level and the source it was given, so an advert
    /// play passes the same guards as an ordinary one.
    /// </summary>
    protected override Task PlayForAdvertAsync(int index) => WatchAdvertAndPlay(index, (level, source) => Play(level, PlayAnchor, source));

    protected override bool IsNextLevelUnlocked() => IsLevelEntered(Controller.NextLevelIndex);

    /// <summary>
    /// The last gate before a level starts. It checks everything again because callers arrive after
    /// a delay or an advert, during which the timer, the lock or the tutorial may have changed.
    /// Lack of energy does not stop it: only the sound differs, and PlayAction.Do is still called.
    /// </summary>
    private void Play(int index, string tutorialAnchorId, string? sourceOverride)
    {
        if (Controller.Timer.IsExpired || PlayAction.IsLocked || TutorialLocker.Check(tutorialAnchorId) || !Controller.CanPlayLevel(index))
            return;

        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.PLAY_CLICKED, Controller));
        AudioManager?.PlaySound(PlayAction.HasEnergyToPlay(Controller, index) ? _playSound : _playNoEnergySound);
        PlayAction.Do(Controller, index, sourceOverride).Forget();
    }

    /// <summary>
    /// Handed to the choice list as its click handler. It returns a finished task at once, while
    /// the chosen path runs on by itself; reactionTask is awaited only for a wrong choice.
    /// </summary>
    private Task OnChoiceClick(NarrativeStoryChoiceConfig choice, Task reactionTask)
    {
        var anchor = NarrativeStoryChoiceSlotView.GetTutorialAnchor(choice.Id);
        if (_isApplyingChoice || Controller.Timer.IsExpired || PlayAction.IsLocked || TutorialLocker.Check(anchor) || !CanInteractWithChoice(choice))
            return Task.CompletedTask;

        // Set before the event goes out, so a handler that leads back here cannot start a second
        // choice. The correct paths set it themselves, before their first await.
        if (choice.IsWrong)
            _isApplyingChoice = true;
        Dispatcher.Dispatch(new NarrativeStoryEvent(NarrativeStoryEvent.CHOICE_CLICKED, NarrativeStoryController, choice));
        if (choice.IsWrong)
        {
            CompletePaidTutorialActionIfNeeded();
            ApplyFailChoice(choice, reactionTask).Forget();
        }
        else if (choice.HasLevel)
        {
            // A level that can be played now is started directly; an advert is offered only when
            // it cannot. If neither holds, the click does nothing more and the flag stays clear.
            if (Controller.CanPlayLevel(choice.LevelIndex))
                ApplyCorrectChoice(choice, anchor!).Forget();
            else if (Controller.CanPlayForRv)
                ApplyCorrectChoiceForAdvert(choice, anchor!).Forget();
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// One rule serves both the choice list, which receives it as a callback, and the click guard
    /// above, so keep them on this method together.
    /// </summary>
    private bool CanInteractWithChoice(NarrativeStoryChoiceConfig choice) =>
        NarrativeStoryModel.CanChoose(choice, Controller.IsPaid, Controller.IsPurchased, Controller.CanPlayForRv);

    private bool CanShowPremiumTokenCost(NarrativeStoryChoiceConfig choice) => choice.Result == NarrativeStoryChoiceResult.PremiumCorrect && !Controller.IsPaid;

    /// <summary>
    /// Reports the tutorial step only for a paid story not yet bought, and only while a tutorial
    /// holds the lock.
    /// </summary>
    private void CompletePaidTutorialActionIfNeeded()
    {
        if (Controller.IsPaid && !Controller.IsPurchased && TutorialLocker.Locked)
            Dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.PAID_TUTORIAL_ACTION_COMPLETED, Controller));
    }

    /// <summary>
    /// Lets the answer's own click reaction finish before the choice is applied. If applying
    /// returns false, nothing is said or redrawn, and the finally block reopens the row.
    /// </summary>
    private async Task ApplyFailChoice(NarrativeStoryChoiceConfig choice, Task reactionTask)
    {
        _isApplyingChoice = true;
        try
        {
            await reactionTask.WithCancellation(DestroyToken);
            // Taken before the choice is applied, so the notice quotes the price as it stood
            // before the state changed.
            var cost = NarrativeStoryController.GetChoicePlayCost(choice);
            if (await NarrativeStoryController.ApplyFailChoice(choice, DestroyToken))
            {
                SayWrong(cost);
                await RefreshMapAndChoices([]);
                Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE));
            }
        }
        finally
        {
            _isApplyingChoice = false;
        }
    }

    // The answer goes from the row once it is paid, so the player is told why it went and what it took. The player's
    // eyes are on the answers as they go and come back, so the words stay for as long as they take to read once the
    // row has settled, and go with the story's screen.
    private void SayWrong(IReadOnlyList<ConsumablePack> cost)
    {
        // Joins each positive pack that has a sprite as amount then icon, so 50 coins and 1 event
        // energy read as two pairs parted by a space. Zero amounts and other items are left out,
        // and if nothing remains the text without a price is used.
        var paid = string.Join(" ", cost.Where(pack => pack.Amount > 0 && SpriteOf(pack) is not null)
            .Select(pack => $"{pack.Amount.FormatDigitGrouping()} <sprite name=\"{SpriteOf(pack)}\">"));
        var text = paid.Length == 0 ? new LocalizationText(WrongText) : new LocalizationText(WrongPaidText, paid);
        Notices?.Show(new TextNoticeModel(text) { RestsToBeRead = true, RestSeconds = WrongWordsRestSeconds, Holds = () => Node.ActiveInHierarchy });
    }

    private string? SpriteOf(ConsumablePack pack) =>
        pack.Reference == Item.Hard ? "icon_coin" : pack.Reference == EventEnergy.EventEnergy ? "icon_event_energy" : null;

    /// <summary>
    /// Waits 0.45 seconds by default, then asks again whether the level can be played, since that
    /// may have changed. The flag is released once Play returns, not when the started level ends.
    /// </summary>
    private async Task ApplyCorrectChoice(NarrativeStoryChoiceConfig choice, string tutorialAnchorId)
    {
        _isApplyingChoice = true;
        try
        {
            if (_choiceActivationDelay > 0)
                await Wait.Seconds(_choiceActivationDelay, DestroyToken);
            if (choice.IsCorrect && choice.HasLevel && Controller.CanPlayLevel(choice.LevelIndex))
                Play(choice.LevelIndex, tutorialAnchorId, null);
        }
        finally
        {
            _isApplyingChoice = false;
        }
    }

    /// <summary>
    /// The counterpart for a level that cannot be played directly: after the wait it must still be
    /// unplayable and still open to an advert. The flag stays set until the advert task ends, so no
    /// other answer can be chosen meanwhile.
    /// </summary>
    private async Task ApplyCorrectChoiceForAdvert(NarrativeStoryChoiceConfig choice, string tutorialAnchorId)
    {
        _isApplyingChoice = true;
        try
        {
            if (_choiceActivationDelay > 0)
                await Wait.Seconds(_choiceActivationDelay, DestroyToken);
            if (TutorialLocker.Check(tutorialAnchorId))
                return;
            if (choice.IsCorrect && choice.HasLevel && !Controller.CanPlayLevel(choice.LevelIndex) && Controller.CanPlayForRv)
                await PlayForAdvertAsync(choice.LevelIndex);
        }
        finally
        {
            _isApplyingChoice = false;
        }
    }

    /// <summary>
    /// Hides the answers, waits for the map, fills the row while it is still hidden, then shows row
    /// and bubble together. An empty list redraws the map without acting anything out. The result
    /// says whether the map started its final effect, which decides if the reward waits.
    /// </summary>
    private async Task<bool> RefreshMapAndChoices(IReadOnlyCollection<string> animatedChoiceIds)
    {
        SetChoicesVisible(false);
        var finalFxStarted = await RefreshMap(animatedChoiceIds);
        var hasChoices = await RefreshChoices(showChoices: false);
        SetInteractionUiVisible(hasChoices, animateBubble: animatedChoiceIds.Count > 0);
        return finalFxStarted;
    }

    private async Task<bool> RefreshMap(IReadOnlyCollection<string> animatedChoiceIds) =>
        _map is not null && await _map.Initialize(NarrativeStoryModel.Scene, NarrativeStoryModel.State, animatedChoiceIds, PlayApplyChoiceSound, showBubble: false);

    /// <summary>
    /// Returns whether there is a question to answer. It is false when the story has no current
    /// interaction, and also without a choice list, in which case the bubble is hidden too.
    /// </summary>
    private async Task<bool> RefreshChoices(bool showChoices)
    {
        var completed = NarrativeStoryModel.CurrentInteraction is null;
        if (_choiceListView is null)
            return false;

        await _choiceListView.Initialize(
            completed ? [] : NarrativeStoryModel.CurrentChoices, NarrativeStoryController.GetChoicePlayCost, NarrativeStoryController.GetChoicePlayAdCost,
            CanShowPremiumTokenCost, CanInteractWithChoice, OnChoiceClick);
        SetChoicesVisible(showChoices && !completed);
        UpdateNarrativeStoryPaidState();
        return !completed;
    }

    /// <summary>
    /// Passing true requires a choice list, because the premium note looks through its slots.
    /// Callers keep to this by passing true only after RefreshChoices has found one.
    /// </summary>
    private void SetChoicesVisible(bool visible)
    {
        _choiceListView?.Node.SetActive(visible);
        _premiumNote?.SetActive(visible
            && _choiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().Any(slot => slot.ShowsPremiumToken));
    }

    private void SetInteractionUiVisible(bool visible, bool animateBubble)
    {
        SetChoicesVisible(visible);
        if (_map is null)
            return;
        if (visible)
            _map.ShowBubble(animateBubble);
        else
            _map.HideBubble(true);
    }

    // The latest completed choice whose level the player has not yet seen won is acted out once.
    private List<string> GetPendingCompletedChoiceIds()
    {
        var state = NarrativeStoryModel.State;
        // Walks from the last interaction back, skipping unanswered ones and those whose completed
        // choice is not a correct one with a level. The first match decides alone: if its win was
        // already shown the list is empty, even if an earlier one is still pending.
        foreach (var interaction in NarrativeStoryModel.Scene.Interactions.Reverse())
        {
            var completed = state.Get(interaction.Id).CompletedChoiceId;
            if (interaction.Choices.FirstOrDefault(choice => choice.Id == completed) is { IsCorrect: true, HasLevel: true } candidate)
                return IsPendingLevelCompletion(candidate.LevelIndex) ? [candidate.Id] : [];
        }

        return [];
    }

    /// <summary>
    /// Won in the real record but not in the visual one; a level absent from the visual record
    /// counts as not shown.
    /// </summary>
    private bool IsPendingLevelCompletion(int levelIndex) =>
        Record.GetLevel(levelIndex) is { IsCompleted: true } && VisualRecord.GetLevel(levelIndex) is not { IsCompleted: true };

    /// <summary>
    /// Marks every recorded level as shown. Each needs a visual counterpart, or this throws; call
    /// it only after anything that depends on the difference has been read.
    /// </summary>
    private void SyncVisualLevels()
    {
        foreach (var level in Record.Levels)
        {
            var visual = VisualRecord.GetLevel(level.Index) ?? throw new InvalidOperationException($"Level {level.Index} visual record not found");
            if (visual.Status != level.Status)
                visual.Status = level.Status;
        }
    }

    private bool IsInteractionVisuallyCompleted(NarrativeStoryInteractionConfig interaction)
    {
        var record = NarrativeStoryModel.State.Get(interaction.Id);
        if (!record.IsCompleted)
            return false;

        var choice = interaction.Choices.FirstOrDefault(choice => choice.Id == record.CompletedChoiceId);
        // A choice with no level, or one no longer found in the interaction, has no win to wait
        // for, so its interaction counts as soon as it is completed.
        return choice is null || choice.LevelIndex < 0 || VisualRecord.GetLevel(choice.LevelIndex) is { IsCompleted: true };
    }

    private void UpdateProgress()
    {
        var total = NarrativeStoryModel.TotalInteractionsCount;
        var done = NarrativeStoryModel.Scene.Interactions.Count(IsInteractionVisuallyCompleted);
        if (_previousProgress >= 0 && done > _previousProgress)
        {
            AudioManager?.PlaySound(_progressSound);
            _progressAnimator?.SetTrigger(REACT);
        }

        _previousProgress = done;
        _progressText?.Text = $"{done}/{total}";
        // The cast keeps the fraction, so 3 of 8 gives 0.375 where whole numbers would give 0; an
        // empty story gives 0 instead of dividing by zero.
        _progressSlider?.UpdateValue(total < 1 ? 0 : (float)done / total);
    }

    private void PlayApplyChoiceSound(NarrativeStoryChoiceConfig choice) =>
        AudioManager?.PlaySound(choice.IsWrong ? _applyWrongChoiceSound : _applyCorrectChoiceSound);

    private async Task TryGiveReward(bool waitFinalFx)
    {
        // The RewardApplied check keeps later openings of a finished story from giving the reward
        // again.
        if (Controller.Status != EventStatus.Completed || Record.RewardApplied)
            return;

        if (waitFinalFx && _finalRewardDelay > 0)
            await Wait.Seconds(_finalRewardDelay, DestroyToken);

        await GiveCompletionReward(NarrativeStoryController.TrackReward);
    }

    private void UpdateNarrativeStoryPaidState()
    {
        if (Controller.IsPaid && _paidStateViewContainer is not null)
            _paidStateViewContainer.State = GetNarrativeStoryPaidState();
    }

    /// <summary>
    /// The order matters: bought or completed wins over everything, then advert access, which is
    /// split by whether the next level has been entered. Only then does it matter whether a choice
    /// is still open, giving Trial, or not, giving Locked.
    /// </summary>
    private string GetNarrativeStoryPaidState()
    {
        if (Controller.IsPurchased || Controller.Status == EventStatus.Completed)
            return "Unlocked";
        if (Controller.CanPlayForRv)
            return IsNextLevelUnlocked() ? "RewardedGranted" : "RewardedAccess";
        return NarrativeStoryModel.CanInteractWithChoices(Controller.IsPaid, Controller.IsPurchased, Controller.CanPlayForRv) ? "Trial" : "Locked";
    }

    private void UpdateLocationState() =>
        _stateViewContainer?.State = Controller.ForceInProgress ? RestartedState : Controller.Status.ToString();

    // Only a bought story is played again: its restart shows as a new round, while a free story, whose chest is paid
    // once, would stay finished over questions asked again.
    private void UpdateResetButton() =>
        _resetButton?.SetActive(Controller.IsPaid && NarrativeStoryModel.IsAllLevelsCompleted && Record.RewardApplied);

    [EventHandler(EventLocationEvent.REFRESH)]
    private void OnRefresh(AbstractEventLocationController? controller)
    {
        // The event names its controller, so a refresh meant for another location is ignored.
        if (!ReferenceEquals(controller, Controller))
            return;

        // Syncing first means wins recorded so far count as shown: the progress may still react to
        // them, but the map does not act them out.
        SyncVisualLevels();
        UpdateProgress();
        UpdateLocationState();
        UpdateResetButton();
        RefreshMapAndChoices([]).Forget();
    }

    /// <summary>
    /// Runs the whole opening again with the hide callback kept from the first one; does nothing
    /// until both it and the controller exist.
    /// </summary>
    [EventHandler(EventLocationEvent.CHEAT_REFRESH)]
    private void CheatRefresh()
    {
        if (Controller is not null && OnHide is { } onHide)
            Initialize(Controller, onHide).Forget();
    }
}
