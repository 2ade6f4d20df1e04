namespace Game.EventLocations;

/// <summary>One step of an actor's finale, and the idle that follows it.</summary>
internal sealed class NarrativeStorySkeletonFinalAnimation
{
    internal string _animation = "";
    internal string _idle = "";

    public string Animation => _animation;

    public string Idle => _idle;
}
