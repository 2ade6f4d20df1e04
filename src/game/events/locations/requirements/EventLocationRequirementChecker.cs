/*
 * Defines one rule whose lambdas read the manager's HasActiveEvent when they are invoked, not when
 * DefineRules runs.
 */
namespace Game.EventLocations;

/// <summary>Answers <see cref="RequirementEventLocationAnyActive"/> from the running locations.</summary>
internal sealed class EventLocationRequirementChecker(IEventLocationsManager manager) : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Define<RequirementEventLocationAnyActive>(it => it.Check(manager.HasActiveEvent), _ => manager.HasActiveEvent, it => it.Value);
}
