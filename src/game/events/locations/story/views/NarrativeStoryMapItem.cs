/*
 * Shows one story interaction as a medallion and plays the answer just given to it. Initialize is
 * the way in: it compares the recorded choice id with the one kept in _state, then either acts the
 * choice out or goes straight to the resting look. It drives two outputs side by side, the state
 * container and the animator's triggers, whose names must match those Build registers.
 * AnimateChoice runs the caller's actor animations together with the medallion's own and returns
 * when both are over. A null animator, waiter or state container just leaves out its share of the
 * work.
 */
using System.Globalization;
using Game.Tutorials;

namespace Game.EventLocations;

/// <summary>One interaction's place on a story's map: done, waiting for an answer or still ahead, and the choice just made.</summary>
internal sealed partial class NarrativeStoryMapItem : Component
{
    public const string TUTORIAL_ANCHOR_FORMAT = "narrative_story_map_item_{0}";
    /// <summary>
    /// Stands in _state for an interaction with no known choice, so it shares its values with
    /// choice ids; Build registers no view state of this name.
    /// </summary>
    public const string INITIAL_STATE = "Initial";
    public const string IDLE_TRIGGER = "idle";
    public const string COMPLETED_TRIGGER = "completed";
    /// <summary>
    /// An underscore and the choice's index follow these prefixes, as in correct_2 or wrong_1;
    /// Build registers indexes 1 to 3.
    /// </summary>
    public const string CORRECT_TRIGGER_PREFIX = "correct";
    public const string WRONG_TRIGGER_PREFIX = "wrong";
    public const string IDLE_ANIMATION_STATE = "MapItemIdle";
    public const string CORRECT_ANIMATION_STATE = "MapItemCorrect";
    /// <summary>
    /// Build gives its animator no state of this name, so there the wait for it is skipped and only
    /// the one for COMPLETED_ANIMATION_STATE remains.
    /// </summary>
    public const string PREMIUM_CORRECT_ANIMATION_STATE = "MapItemCorrectPremium";
    public const string WRONG_ANIMATION_STATE = "MapItemWrong";
    public const string COMPLETED_ANIMATION_STATE = "MapItemCompleted";
    public const string COMPLETED_STATE = "Completed";
    public const string ACTIVE_STATE = "Active";
    public const string INACTIVE_STATE = "Inactive";

    internal string _interactionId = "";
    internal Animator? _animator;
    /// <summary>
    /// When set, the completed trigger carries the index of the choice in _state, as in
    /// completed_2. Build leaves it false but registers both forms.
    /// </summary>
    internal bool _indexedCompletedTrigger;
    internal AnimatorWaiter? _animatorWaiter;
    internal StateViewContainer? _activityStateViewContainer;
    internal TutorialVeilDisplayElement? _tutorialAnchor;
    internal Node? _bubbleAnchor;
    /// <summary>
    /// Limit for a single wait; WaitChoiceAnimation makes up to two in a row, so the medallion's
    /// part can take twice this.
    /// </summary>
    internal float _animationWaitTimeout = 1.5f;

    [Inject(Optional = true)] private Container? Container { get; set; }

    /// <summary>
    /// Id of the choice last taken in, or INITIAL_STATE. GetCompletedTrigger reads it, so it must
    /// be updated before SetVisualState runs.
    /// </summary>
    private string _state = INITIAL_STATE;
    private bool _initialized;

    public string? TutorialAnchorId => GetTutorialAnchor(_interactionId);

    public Node? BubbleAnchor => _bubbleAnchor;

    public static string? GetTutorialAnchor(string? interactionId) =>
        string.IsNullOrEmpty(interactionId) ? null : string.Format(CultureInfo.InvariantCulture, TUTORIAL_ANCHOR_FORMAT, interactionId);

    public bool IsMatch(NarrativeStoryInteractionConfig? interaction) => interaction is not null && !string.IsNullOrEmpty(_interactionId) && _interactionId == interaction.Id;

    public void SetInteractionId(string id) => _interactionId = id;

    /// <summary>A first opening shows the state as it stands; later ones play a choice that was made since.</summary>
    public async Task Initialize(
        NarrativeStoryInteractionConfig interaction, EventLocationNarrativeStoryInteractionRecord record, bool isActive, bool animate,
        Container? container, Func<NarrativeStoryInteractionConfig, NarrativeStoryChoiceConfig?, CancellationToken, Task>? playChoiceAnimations)
    {
        SetupTutorialAnchor(interaction, container);
        var isCompleted = IsCompletedSuccessfully(interaction, record);
        // While a choice is still to be animated, a completed interaction is held at Active or
        // Inactive; the call after the animation brings Completed.
        SetActivityState(isCompleted && !animate, isActive);
        var state = GetState(interaction, record);
        if (!_initialized)
        {
            // Both fields are set before the first await, so a call arriving during the animation
            // takes the path for later openings.
            _state = state;
            _initialized = true;
            if (animate)
            {
                await AnimateChoice(interaction, state, playChoiceAnimations);
                SetActivityState(isCompleted, isActive);
            }

            SetVisualState(interaction, isCompleted);
            return;
        }

        // animate counts as a change even when the id is the same, so the same wrong answer given
        // twice in a row plays twice.
        var changed = state != _state || animate;
        if (changed)
            _state = state;
        // Without animate only a newly failed choice is acted out. A newly completed one takes the
        // else branch, where the activity state set above is already final.
        if (changed && (animate || IsFailedChoice(interaction, record, state)))
        {
            await AnimateChoice(interaction, state, playChoiceAnimations);
            SetVisualState(interaction, isCompleted);
            SetActivityState(isCompleted, isActive);
        }
        else
            SetVisualState(interaction, isCompleted);
    }

    private void SetupTutorialAnchor(NarrativeStoryInteractionConfig interaction, Container? container)
    {
        if (GetTutorialAnchor(interaction.Id) is not { } id)
            return;

        // Injection happens once, when the element is first taken, with the caller's container
        // preferred to the injected one; the ids below are renewed on later calls too.
        if (_tutorialAnchor is null)
        {
            _tutorialAnchor = Node.GetOrAdd<TutorialVeilDisplayElement>();
            (container ?? Container)?.Inject(_tutorialAnchor, id);
        }

        _tutorialAnchor.SetId(id);
        Node.GetOrAdd<Core.UI.Targets.Anchor>().SetId(id);
    }

    private async Task AnimateChoice(
        NarrativeStoryInteractionConfig interaction, string state,
        Func<NarrativeStoryInteractionConfig, NarrativeStoryChoiceConfig?, CancellationToken, Task>? playChoiceAnimations)
    {
        var choice = GetChoice(interaction, state);
        // INITIAL_STATE finds no choice and so gives no trigger, which ends the call before any
        // actor moves.
        if (GetChoiceTrigger(interaction, choice) is not { } trigger)
            return;

        var token = DestroyToken;
        var actors = playChoiceAnimations?.Invoke(interaction, choice, token) ?? Task.CompletedTask;
        if (_animator is null)
        {
            await actors;
            return;
        }

        _animator.SetTrigger(trigger);
        // The slower of the two decides when the map goes on. The choice cannot be null here, as a
        // null one has no trigger.
        await Task.WhenAll(actors, WaitChoiceAnimation(choice!, token));
    }

    private async Task WaitChoiceAnimation(NarrativeStoryChoiceConfig choice, CancellationToken token)
    {
        if (_animatorWaiter is null)
            return;

        // First the reaction, then the state it settles in: a wrong answer returns to idle because
        // the question stays open, any other ends as completed.
        await WaitUnlessOver(_animatorWaiter, GetChoiceAnimationState(choice), token);
        await WaitUnlessOver(_animatorWaiter, choice.IsWrong ? IDLE_ANIMATION_STATE : COMPLETED_ANIMATION_STATE, token);
    }

    // A state the medallion has no clip for, one it already stands in, or an animator that does not play would only hold
    // the map still until the wait runs out.
    private Task WaitUnlessOver(AnimatorWaiter waiter, string state, CancellationToken token)
    {
        var animator = waiter.Animator;
        var playing = waiter.IsActiveAndEnabled && animator.IsActiveAndEnabled && animator.HasState(state);
        return playing && !animator.CurrentState().IsName(state)
            ? waiter.WaitState(state, _animationWaitTimeout, token)
            : Task.CompletedTask;
    }

    private void SetVisualState(NarrativeStoryInteractionConfig interaction, bool isCompleted) =>
        _animator?.SetTrigger(isCompleted ? GetCompletedTrigger(interaction) : IDLE_TRIGGER);

    private string GetCompletedTrigger(NarrativeStoryInteractionConfig interaction) =>
        _indexedCompletedTrigger && GetChoice(interaction, _state) is { } choice
            ? $"{COMPLETED_TRIGGER}_{GetChoiceTriggerIndex(interaction, choice)}"
            : COMPLETED_TRIGGER;

    private void SetActivityState(bool isCompleted, bool isActive) =>
        _activityStateViewContainer?.State = isCompleted ? COMPLETED_STATE : isActive ? ACTIVE_STATE : INACTIVE_STATE;

    private static string GetState(NarrativeStoryInteractionConfig interaction, EventLocationNarrativeStoryInteractionRecord? record)
    {
        if (record is null)
            return INITIAL_STATE;

        // A completed choice outranks the last failed one, so a question missed first and then
        // answered reports the right answer's id. An id the interaction no longer lists gives
        // INITIAL_STATE.
        var id = string.IsNullOrEmpty(record.CompletedChoiceId) ? record.LastFailedChoiceId : record.CompletedChoiceId;
        return GetChoice(interaction, id)?.Id ?? INITIAL_STATE;
    }

    private static bool IsCompletedSuccessfully(NarrativeStoryInteractionConfig interaction, EventLocationNarrativeStoryInteractionRecord record) =>
        GetChoice(interaction, record.CompletedChoiceId) is { IsCorrect: true };

    private static bool IsFailedChoice(NarrativeStoryInteractionConfig interaction, EventLocationNarrativeStoryInteractionRecord record, string state) =>
        GetChoice(interaction, state) is { } choice && record.IsFailed(choice.Id);

    private static NarrativeStoryChoiceConfig? GetChoice(NarrativeStoryInteractionConfig? interaction, string? choiceId) =>
        interaction?.Choices.FirstOrDefault(choice => choice.Id == choiceId);

    public static string? GetChoiceTrigger(NarrativeStoryInteractionConfig interaction, NarrativeStoryChoiceConfig? choice) =>
        choice is null ? null : $"{(choice.IsWrong ? WRONG_TRIGGER_PREFIX : CORRECT_TRIGGER_PREFIX)}_{GetChoiceTriggerIndex(interaction, choice)}";

    /// <summary>The number after the id's last underscore, else the choice's place in its interaction from 1.</summary>
    public static int GetChoiceTriggerIndex(NarrativeStoryInteractionConfig interaction, NarrativeStoryChoiceConfig choice)
    {
        // For storm_right_2 the text after the last underscore is 2, so the trigger becomes
        // correct_2 or wrong_2. An id such as lost_boat has an underscore but no number after it,
        // and falls through to the position.
        var cut = choice.Id.LastIndexOf('_');
        if (cut >= 0 && int.TryParse(choice.Id.AsSpan(cut + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return number;

        var position = interaction.Choices.ToList().IndexOf(choice);
        // The first choice gives 1; 0 means that the choice is not in the interaction's list.
        return position < 0 ? 0 : position + 1;
    }

    /// <summary>
    /// GetChoiceTrigger knows only the wrong and correct prefixes, so a premium result differs just
    /// in the state waited for, not in the trigger fired.
    /// </summary>
    private static string GetChoiceAnimationState(NarrativeStoryChoiceConfig choice) => choice.Result switch
    {
        NarrativeStoryChoiceResult.Wrong => WRONG_ANIMATION_STATE,
        NarrativeStoryChoiceResult.PremiumCorrect => PREMIUM_CORRECT_ANIMATION_STATE,
        _ => CORRECT_ANIMATION_STATE,
    };
}
