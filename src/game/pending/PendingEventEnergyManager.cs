/*
 * Passes any event energy check and ignores spending, so no balance is tracked.
 */
namespace Game.Energy;

/// <summary>Event energy that nothing costs.</summary>
internal sealed class EventEnergyManager
{
    public ItemReference EventEnergy { get; } = new("");

    public bool HasEventEnergy(int amount) => true;

    public void ConsumeEventEnergy(int amount, string source) { }
}
