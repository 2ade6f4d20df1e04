namespace Game.EventLocations;

/// <summary>What an actor plays when one choice is made, and the idle it keeps afterwards.</summary>
internal sealed class NarrativeStorySkeletonChoiceAnimation
{
    internal string _choiceId = "";
    internal string _animation = "";
    internal string _completedIdle = "";

    public string Animation => _animation;

    public string CompletedIdle => _completedIdle;

    public bool IsMatch(string? choiceId) => !string.IsNullOrEmpty(_choiceId) && _choiceId == choiceId;
}
