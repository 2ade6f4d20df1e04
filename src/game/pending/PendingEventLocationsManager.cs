/*
 * Reports no active event and no paid controller, and hands out a tutorial checker that answers
 * false throughout.
 */
using Game.EventLocations;

namespace Game.Pending;

/// <summary>Runs no event, and knows of no tutorial of one.</summary>
internal sealed class PendingEventLocationsManager : IEventLocationsManager
{
    public bool HasActiveEvent => false;

    public bool IsPaidController(IProgressOperationManager progression) => false;

    /// <summary>
    /// Returns a checker rather than null, so callers can query it without a test.
    /// </summary>
    public IEventsTutorialChecker GetTutorialChecker() => new NoTutorials();

    private sealed class NoTutorials : IEventsTutorialChecker
    {
        public bool IsAnyTutorialActive => false;

        public bool IsLocationTutorialComplete => false;

        public bool IsPaidLocationTutorialComplete => false;
    }
}
