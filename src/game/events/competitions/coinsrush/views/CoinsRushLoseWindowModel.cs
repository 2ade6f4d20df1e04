/*
 * Carries the race whose board the lose window shows.
 */
namespace Game.CoinsRush;

internal sealed class CoinsRushLoseWindowModel(CoinsRushTournamentModel eventModel, string prefab) : WindowModel(prefab)
{
    public CoinsRushTournamentModel EventModel => eventModel;
}
