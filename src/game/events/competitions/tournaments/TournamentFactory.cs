using Game.Events;

namespace Game.Tournaments;

/// <summary>Makes the controllers and models that tournament configurations name, with their services.</summary>
internal sealed class TournamentFactory(Container instantiator)
    : LiveRunFactory<TournamentProfile, TournamentConfig, TournamentRecord, TournamentParams, TournamentController, TournamentModel>(
        instantiator, TournamentParams.DEFAULT);
