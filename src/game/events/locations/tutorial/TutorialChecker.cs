using Game.Tutorials;

namespace Game.EventLocations;

/// <summary>Tells other features whether a tutorial runs and whether the location tutorials are done.</summary>
internal sealed class TutorialChecker(TutorialManager? tutorialManager = null) : IEventsTutorialChecker
{
    public bool IsAnyTutorialActive => tutorialManager?.IsAnyActive() ?? false;

    public bool IsLocationTutorialComplete => IsDone<EventLocationsTutorial>();

    public bool IsPaidLocationTutorialComplete => IsDone<PaidEventLocationsTutorial>();

    private bool IsDone<T>() where T : ITutorialScript => tutorialManager is { } manager && manager.HasTutorial<T>() && manager.IsCompleted<T>();
}
