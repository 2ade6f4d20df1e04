namespace Game.EventLocations;

/// <summary>How an actor shows one interaction: while it waits for an answer, after it, and for each choice.</summary>
internal sealed class NarrativeStorySkeletonInteractionBinding
{
    internal string _interactionId = "";
    internal string _activeIdle = "";
    internal string _completedIdle = "";
    internal List<NarrativeStorySkeletonChoiceAnimation> _choiceAnimations = [];

    public string ActiveIdle => _activeIdle;

    public bool IsMatch(string? interactionId) => !string.IsNullOrEmpty(_interactionId) && _interactionId == interactionId;

    public NarrativeStorySkeletonChoiceAnimation? GetChoiceAnimationConfig(string? choiceId) =>
        _choiceAnimations.FirstOrDefault(entry => entry is not null && entry.IsMatch(choiceId));

    public string? GetChoiceAnimation(string? choiceId) => GetChoiceAnimationConfig(choiceId)?.Animation;

    /// <summary>A correct choice may name its own idle; otherwise, and for a wrong one, the binding's.</summary>
    public string GetCompletedIdle(NarrativeStoryChoiceConfig? choice)
    {
        if (choice is null || choice.IsWrong)
            return _completedIdle;

        return GetChoiceAnimationConfig(choice.Id) is { CompletedIdle: { Length: > 0 } idle } ? idle : _completedIdle;
    }
}
