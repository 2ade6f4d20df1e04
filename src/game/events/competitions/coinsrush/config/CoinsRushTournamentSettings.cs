using Game.Tournaments;

namespace Game.CoinsRush;

/// <summary>Every coin race runs through its own controller.</summary>
internal sealed class CoinsRushTournamentSettings : TriggerTournamentSettings
{
    public override Type ControllerType => typeof(CoinsRushTournamentController);
}
