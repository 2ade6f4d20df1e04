/*
 * Hands the main window the race that it displays.
 */
namespace Game.CoinsRush;

internal sealed class CoinsRushMainWindowModel(CoinsRushTournamentModel eventModel, string prefab) : WindowModel(prefab)
{
    public CoinsRushTournamentModel EventModel => eventModel;
}
