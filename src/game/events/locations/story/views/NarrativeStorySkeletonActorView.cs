/*
 * Drives a story character's skeleton, switching between looping idles and one-shot animations.
 * ApplyState works out the idle from the story's progress, while PlayChoice and PlayFinal play
 * one-shots to their end and then settle into an idle. All of them go through PlayAnimation, and
 * _currentIdle links them: PlayIdle uses it to leave a running loop alone, and a one-shot clears
 * it so that the next idle starts afresh. The bindings supply the animation names for each
 * interaction.
 */
namespace Game.EventLocations;

/// <summary>
/// A character of a story's map. It keeps the idle that the story's state calls for, acts out the choice the player
/// has just made, and plays its part of the finale.
/// </summary>
internal sealed class NarrativeStorySkeletonActorView : Component
{
    internal string _defaultIdle = "";
    internal int _trackIndex;
    internal List<NarrativeStorySkeletonInteractionBinding> _interactionBindings = [];
    internal List<NarrativeStorySkeletonFinalAnimation> _finalAnimations = [];
    internal Skeleton? _skeletonComponent;

    /// <summary>
    /// The loop last started by PlayIdle, or null before the first one and once a one-shot has
    /// taken its place.
    /// </summary>
    private string? _currentIdle;

    public void ApplyState(
        IReadOnlyList<NarrativeStoryInteractionConfig> interactions, EventLocationNarrativeStoryState? state,
        NarrativeStoryInteractionConfig? activeInteraction, IReadOnlyCollection<string>? animatedChoiceIds) =>
        PlayIdle(ResolveIdle(interactions, state, activeInteraction, animatedChoiceIds));

    /// <summary>The completed idle of the last bound interaction done, or the active idle of the one to answer now.</summary>
    public string? ResolveIdle(
        IReadOnlyList<NarrativeStoryInteractionConfig>? interactions, EventLocationNarrativeStoryState? state,
        NarrativeStoryInteractionConfig? activeInteraction, IReadOnlyCollection<string>? animatedChoiceIds)
    {
        var idle = _defaultIdle;
        if (interactions is null || state is null)
            return idle;

        // The order of the list matters: each completed interaction may replace the idle, and the
        // first bound one still open ends the walk. With storm done and lost_boat active, the
        // keeper goes from idle to think.
        foreach (var interaction in interactions)
        {
            if (GetBinding(interaction.Id) is not { } binding)
                continue;

            var record = state.Get(interaction.Id);
            // This answer is still to be acted out, so the actor keeps waiting as before it; the
            // completed idle here would give the result away before PlayChoice.
            if (record.CompletedChoiceId is { } completed && ContainsChoiceId(animatedChoiceIds, completed))
                return FirstNotEmpty(binding.ActiveIdle, idle);

            if (record.IsCompleted)
            {
                idle = FirstNotEmpty(binding.GetCompletedIdle(GetCompletedChoice(interaction, record)), idle);
                continue;
            }

            // Compared by reference, so the active interaction must be the very instance in the
            // list, not an equal copy.
            if (ReferenceEquals(interaction, activeInteraction))
                idle = FirstNotEmpty(binding.ActiveIdle, idle);
            break;
        }

        return idle;
    }

    public async Task PlayChoice(NarrativeStoryInteractionConfig interaction, NarrativeStoryChoiceConfig? choice, CancellationToken token)
    {
        if (GetBinding(interaction.Id) is not { } binding || choice is null)
            return;

        // Worked out before the animation, because a one-shot sets _currentIdle to null and the
        // fallback would be lost. A wrong answer goes back to the active idle, as the question
        // still waits: the keeper sighs, then thinks again.
        var next = choice.IsCorrect
            ? FirstNotEmpty(binding.GetCompletedIdle(choice), _currentIdle)
            : FirstNotEmpty(binding.ActiveIdle, _currentIdle, _defaultIdle);
        if (binding.GetChoiceAnimation(choice.Id) is { Length: > 0 } animation)
            await PlayAnimation(animation, loop: false, token);
        PlayIdle(next);
    }

    public async Task PlayFinal(CancellationToken token)
    {
        if (_finalAnimations.Count == 0)
            return;

        string? finalIdle = null;
        // Steps play one after another, but only the last idle named is used, once all are over; a
        // step without an animation can still name it.
        foreach (var entry in _finalAnimations.Where(entry => entry is not null))
        {
            if (!string.IsNullOrEmpty(entry.Animation))
                await PlayAnimation(entry.Animation, loop: false, token);
            finalIdle = FirstNotEmpty(entry.Idle, finalIdle);
        }

        PlayIdle(finalIdle);
    }

    public void ApplyFinalState()
    {
        if (_finalAnimations.Count == 0)
            return;

        // Picks the same idle as PlayFinal would end on, without playing the steps.
        PlayIdle(_finalAnimations.Where(entry => entry is not null).Select(entry => entry.Idle).LastOrDefault(idle => !string.IsNullOrEmpty(idle)));
    }

    public NarrativeStorySkeletonInteractionBinding? GetBinding(string? interactionId) =>
        _interactionBindings.FirstOrDefault(binding => binding is not null && binding.IsMatch(interactionId));

    public void PlayIdle(string? animation)
    {
        // Starting the same loop again would restart it, so repeated ApplyState calls leave it
        // running.
        if (string.IsNullOrEmpty(animation) || animation == _currentIdle)
            return;

        PlayAnimation(animation, loop: true, DestroyToken).SuppressCancellation().Forget();
        _currentIdle = animation;
    }

    /// <summary>
    /// A loop returns as soon as it has started; a one-shot returns when its own track completes,
    /// or throws when the token is cancelled. Without a skeleton it returns at once, so callers
    /// carry on to their idle.
    /// </summary>
    public async Task PlayAnimation(string animation, bool loop, CancellationToken token)
    {
        CacheSkeletonComponent();
        if (_skeletonComponent is not { } skeleton)
            return;

        // Checked before anything changes, so a cancelled call leaves both _currentIdle and the
        // skeleton as they were.
        token.ThrowIfCancellationRequested();
        if (!loop)
            _currentIdle = null;

        var entry = skeleton.Play(animation, loop, _trackIndex);
        if (loop)
            return;

        var done = new CompletionSource();
        void OnCompleted(SkeletonTrack track)
        {
            // Completed is raised for the skeleton's other tracks too, so only the entry started
            // here may end the wait.
            if (ReferenceEquals(track, entry))
                done.TrySetResult();
        }

        skeleton.Completed += OnCompleted;
        try
        {
            await done.NewWaiter().WithCancellation(token);
        }
        finally
        {
            // Runs on cancellation as well, so that no handler stays behind on the skeleton.
            skeleton.Completed -= OnCompleted;
        }
    }

    public static string? FirstNotEmpty(params string?[] values) => values.FirstOrDefault(value => !string.IsNullOrEmpty(value));

    public static NarrativeStoryChoiceConfig? GetCompletedChoice(NarrativeStoryInteractionConfig? interaction, EventLocationNarrativeStoryInteractionRecord? record) =>
        interaction is null || record is null || string.IsNullOrEmpty(record.CompletedChoiceId)
            ? null
            : interaction.Choices.FirstOrDefault(choice => choice is not null && choice.Id == record.CompletedChoiceId);

    public static bool ContainsChoiceId(IReadOnlyCollection<string>? choiceIds, string? choiceId) =>
        choiceIds is not null && !string.IsNullOrEmpty(choiceId) && choiceIds.Contains(choiceId);

    protected override void Awake() => CacheSkeletonComponent();

    /// <summary>
    /// Looks the skeleton up only while the field is null, so one assigned beforehand is kept, and
    /// playing before Awake also works.
    /// </summary>
    private void CacheSkeletonComponent() => _skeletonComponent ??= Node.Get<Skeleton>();
}
