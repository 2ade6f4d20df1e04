/*
 * Passes the optional event energy config on to the shared ResourceItemProvider.
 */
namespace Game.EventEnergy;

internal sealed class EventEnergyProvider(EventEnergyConfig? config = null) : ResourceItemProvider(config);
