/*
 * Brings a story's scene in line with its saved state through Initialize, which runs on each
 * refresh. It finds the first uncompleted interaction, matches the map's items to interactions,
 * and points the bubble at the current one. Items and skeleton actors are then updated, with
 * choices just made played as animations that are awaited. When no interaction is left, the finale
 * is shown; otherwise an earlier finale is undone. The bubble's target and the finale flags are
 * kept between calls, so ShowBubble relies on the context set last.
 */
using Game.Tutorials;

namespace Game.EventLocations;

/// <summary>
/// The illustrated scene of a story: a place for each interaction, its characters, the speech bubble beside the
/// question of the moment, and the finale. Each refresh brings them to the saved state and plays the choice just made.
/// </summary>
internal sealed class NarrativeStoryMap : Component
{
    public const string TUTORIAL_ANCHOR = "event_location_map";
    public const string BUBBLE_TUTORIAL_ANCHOR = "narrative_story_bubble";
    public const string BUBBLE_TEXT_KEY_FORMAT = "{0}.bubble.text.{1}";

    public const string COMPLETE = "complete";
    public const string ON = "on";
    public const string SHOW = "show";
    public const string HIDE = "hide";
    public const string IDLE = "idle";

    internal List<NarrativeStoryMapItem> _items = [];
    internal string _configId = "";
    internal TutorialVeilDisplayElement? _tutorialAnchor;
    internal Node? _bubble;
    internal Animator? _bubbleAnimator;
    internal LocalizationModule? _bubbleText;
    internal TutorialVeilDisplayElement? _bubbleTutorialAnchor;
    internal Animator? _finalObjectAnimator;
    internal Animator? _finalFxAnimator;

    [Inject(Optional = true)] private Container? Container { get; set; }

    private NarrativeStoryMapItem? _activeBubbleItem;
    private NarrativeStorySkeletonActorView[]? _skeletonActors;
    /// <summary>
    /// Zero-based place of the current interaction; -1 when there is none, which keeps the bubble
    /// hidden.
    /// </summary>
    private int _activeBubbleInteractionIndex = -1;
    /// <summary>
    /// These two flags remember which parts of the finale this map has set off, so that
    /// ResetFinalAnimators rewinds only those.
    /// </summary>
    private bool _finalObjectCompleted;
    private bool _finalFxCompleted;

    public string? ActiveInteractionTutorialAnchorId { get; private set; }

    public string? BubbleTutorialAnchorId => _bubble is null ? null : BUBBLE_TUTORIAL_ANCHOR;

    /// <summary>Answers whether the finale's effect has just started: the story is over and a choice was animated now.</summary>
    public async Task<bool> Initialize(
        NarrativeStorySceneConfig? scene, EventLocationNarrativeStoryState? state, IReadOnlyCollection<string>? animatedChoiceIds,
        Action<NarrativeStoryChoiceConfig>? onChoiceAnimationStarted, bool showBubble)
    {
        SetupTutorialAnchor();
        // Cleared first, so that a finished or missing story doesn't keep the anchor of an earlier
        // question.
        ActiveInteractionTutorialAnchorId = null;
        if (scene is null || state is null)
        {
            HideBubble(false);
            return false;
        }

        var interactions = scene.Interactions;
        // FindIndex gives -1 when every interaction is completed, and for a scene without
        // interactions too; both lead to the finale below.
        var activeIndex = interactions.ToList().FindIndex(interaction => !state.Get(interaction.Id).IsCompleted);
        var activeInteraction = activeIndex < 0 ? null : interactions[activeIndex];
        NarrativeStoryMapItem? bubbleItem = null;
        // Gathered before anything is awaited, because the bubble and the actors must know about
        // all items, and whether any will animate, before the first one plays.
        var initializations = new List<(NarrativeStoryMapItem Item, NarrativeStoryInteractionConfig Interaction, EventLocationNarrativeStoryInteractionRecord Record, bool IsActive, bool Animate)>();
        foreach (var item in _items.Where(item => item.IsAlive()))
        {
            if (interactions.FirstOrDefault(item.IsMatch) is not { } interaction)
            {
                // An item that matches no interaction of this scene is hidden. It is switched on
                // again if a later scene has a match.
                item.Node.SetActive(false);
                continue;
            }

            item.Node.SetActive(true);
            var record = state.Get(interaction.Id);
            var animate = NarrativeStorySkeletonActorView.ContainsChoiceId(animatedChoiceIds, record.CompletedChoiceId);
            if (ReferenceEquals(interaction, activeInteraction))
            {
                ActiveInteractionTutorialAnchorId = item.TutorialAnchorId;
                bubbleItem = item;
            }

            // Completed interactions and the current one count as active. With the first of three
            // completed, items one and two get true and the third false.
            initializations.Add((item, interaction, record, record.IsCompleted || ReferenceEquals(interaction, activeInteraction), animate));
        }

        SetBubbleContext(bubbleItem, activeIndex);
        var hasAnimatedChoices = initializations.Any(entry => entry.Animate);
        if (hasAnimatedChoices)
            HideBubble(true);

        // The actors are told which choices are about to animate, before any item starts.
        ApplySkeletonActorStates(interactions, state, activeInteraction, animatedChoiceIds);
        // Items without an animation are settled first, so the rest of the scene is already right
        // while the new choice plays. The items are awaited one at a time.
        foreach (var entry in initializations.Where(entry => !entry.Animate).Concat(initializations.Where(entry => entry.Animate)))
        {
            await entry.Item.Initialize(entry.Interaction, entry.Record, entry.IsActive, entry.Animate, Container,
                (interaction, choice, token) => PlayChoiceAnimations(interaction, choice, onChoiceAnimationStarted, token));
        }

        if (hasAnimatedChoices)
            ApplySkeletonActorStates(interactions, state, activeInteraction, null);

        if (activeInteraction is not null)
            ResetFinalAnimators();
        else
        {
            // A finished story gets its completed object on each refresh, but the effect below
            // starts only when a choice was animated in this one. Reopening the story later shows
            // the end without the effect.
            _finalObjectAnimator?.SetTrigger(COMPLETE);
            _finalObjectCompleted = true;
            if (hasAnimatedChoices)
            {
                _finalFxAnimator?.SetTrigger(ON);
                _finalFxCompleted = true;
            }

            await ApplyFinalSkeletonActorState(hasAnimatedChoices);
        }

        if (showBubble)
            ShowBubble(hasAnimatedChoices);
        return activeInteraction is null && hasAnimatedChoices;
    }

    public void SetBubbleContext(NarrativeStoryMapItem? activeItem, int activeInteractionIndex)
    {
        _activeBubbleItem = activeItem;
        _activeBubbleInteractionIndex = activeInteractionIndex;
    }

    public void ShowBubble(bool animate)
    {
        if (_bubble is null)
            return;
        // After the last interaction the index is -1, so a call to show the bubble hides it
        // instead.
        if (_activeBubbleItem?.BubbleAnchor is not { } anchor || _activeBubbleInteractionIndex < 0)
        {
            HideBubble(true);
            return;
        }

        // The node must be active before the trigger is set, since SetBubbleAnimatorTrigger
        // advances the animator only when it is active in the hierarchy.
        _bubble.SetActive(true);
        SetupBubbleTutorialAnchor();
        // Only the height follows the question; the bubble keeps its own horizontal place.
        _bubble.Position = new Vector2(_bubble.Position.X, anchor.Position.Y);
        if (_bubbleText is not null && !string.IsNullOrEmpty(_configId))
            _bubbleText.UpdateKey(string.Format(System.Globalization.CultureInfo.InvariantCulture, BUBBLE_TEXT_KEY_FORMAT, _configId, _activeBubbleInteractionIndex + 1));
        SetBubbleAnimatorTrigger(animate ? SHOW : IDLE);
    }

    public void HideBubble(bool animate)
    {
        if (_bubble is null)
            return;

        if (_bubbleAnimator is not null)
            SetBubbleAnimatorTrigger(animate ? HIDE : IDLE);
        else
            _bubble.SetActive(false);
    }

    /// <summary>
    /// Handed to each item as a callback. The listener hears of the choice before any actor moves,
    /// and the task ends when the slowest actor is done. A null choice skips the listener but still
    /// reaches the actors.
    /// </summary>
    private async Task PlayChoiceAnimations(
        NarrativeStoryInteractionConfig interaction, NarrativeStoryChoiceConfig? choice, Action<NarrativeStoryChoiceConfig>? onStarted, CancellationToken token)
    {
        if (choice is not null)
            onStarted?.Invoke(choice);
        await Task.WhenAll(GetSkeletonActors().Where(actor => actor.IsAlive()).Select(actor => actor.PlayChoice(interaction, choice, token)));
    }

    private void ApplySkeletonActorStates(
        IReadOnlyList<NarrativeStoryInteractionConfig> interactions, EventLocationNarrativeStoryState state,
        NarrativeStoryInteractionConfig? activeInteraction, IReadOnlyCollection<string>? animatedChoiceIds)
    {
        foreach (var actor in GetSkeletonActors().Where(actor => actor.IsAlive()))
            actor.ApplyState(interactions, state, activeInteraction, animatedChoiceIds);
    }

    /// <summary>
    /// When animated, Initialize waits here until all actors have played their ending, so its
    /// answer comes only after that.
    /// </summary>
    private async Task ApplyFinalSkeletonActorState(bool animate)
    {
        var actors = GetSkeletonActors().Where(actor => actor.IsAlive()).ToList();
        if (animate)
            await Task.WhenAll(actors.Select(actor => actor.PlayFinal(DestroyToken)));
        else
            actors.ForEach(actor => actor.ApplyFinalState());
    }

    /// <summary>
    /// Where the characters, the question of the moment and the speech bubble stand, in world space: words about the
    /// story keep off them.
    /// </summary>
    public IEnumerable<Rect> SpokenOf()
    {
        var parts = GetSkeletonActors().Where(actor => actor.IsAlive()).Select(actor => actor.Node)
            .Concat(_items.Where(item => item.IsAlive() && item.TutorialAnchorId == ActiveInteractionTutorialAnchorId).Select(item => item.Node));
        if (_bubble is not null)
            parts = parts.Append(_bubble);
        // Hidden parts are left out, and the list is made at once, so the rectangles are those of
        // the moment of the call.
        return parts.Where(part => part.ActiveInHierarchy).Select(part => part.WorldRect).ToList();
    }

    /// <summary>
    /// Searched once and kept, inactive actors included. Actors may be destroyed later, which is
    /// why callers filter by IsAlive.
    /// </summary>
    private NarrativeStorySkeletonActorView[] GetSkeletonActors() =>
        _skeletonActors ??= [.. Node.GetAllInChildren<NarrativeStorySkeletonActorView>(includeInactive: true)];

    // A story started again takes its finale back.
    private void ResetFinalAnimators()
    {
        if (_finalObjectCompleted && _finalObjectAnimator is not null)
            Reset(_finalObjectAnimator);
        if (_finalFxCompleted && _finalFxAnimator is not null)
            Reset(_finalFxAnimator);
        // Cleared on each refresh with an open question, so a finale is rewound once and not again
        // on the next refresh.
        _finalObjectCompleted = false;
        _finalFxCompleted = false;

        static void Reset(Animator animator)
        {
            animator.Rebind();
            if (animator.Node.ActiveInHierarchy)
                animator.Advance(0);
        }
    }

    private void SetBubbleAnimatorTrigger(string trigger)
    {
        if (_bubbleAnimator is null)
            return;

        // Triggers still waiting are cleared first, so that an earlier SHOW or HIDE can't fire
        // after the new one.
        foreach (var name in (string[])[SHOW, HIDE, IDLE])
            _bubbleAnimator.ResetTrigger(name);
        _bubbleAnimator.SetTrigger(trigger);
        if (_bubbleAnimator.Node.ActiveInHierarchy)
            _bubbleAnimator.Advance(0);
    }

    private void SetupTutorialAnchor()
    {
        // The element is injected only when it is created here; later refreshes just set its id
        // again.
        if (_tutorialAnchor is null)
        {
            _tutorialAnchor = Node.GetOrAdd<TutorialVeilDisplayElement>();
            Container?.Inject(_tutorialAnchor, TUTORIAL_ANCHOR);
        }

        _tutorialAnchor.SetId(TUTORIAL_ANCHOR);
    }

    private void SetupBubbleTutorialAnchor()
    {
        if (_bubble is null)
            return;

        // Runs each time the bubble is shown; the element is looked up or added only the first
        // time and then reused.
        _bubbleTutorialAnchor ??= _bubble.GetOrAdd<TutorialVeilDisplayElement>();
        Container?.Inject(_bubbleTutorialAnchor, BUBBLE_TUTORIAL_ANCHOR);
        _bubbleTutorialAnchor.SetId(BUBBLE_TUTORIAL_ANCHOR);
    }
}
