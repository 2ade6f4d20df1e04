namespace Game.Tournaments;

/// <summary>Makes the controllers and models that tournament configurations name, with their services.</summary>
internal sealed class TournamentFactory(Container instantiator)
{
    public TournamentController? Create(TournamentProfile profile, TournamentConfig? config, TournamentParams? tournamentParams) =>
        config is null || config.Settings.ControllerType is not { IsAbstract: false } type
            ? null
            : instantiator.Instantiate(type, profile, config, tournamentParams ?? TournamentParams.DEFAULT) as TournamentController;

    public TournamentModel Create(TournamentConfig config, TournamentRecord record, TournamentParams? tournamentParams) =>
        (TournamentModel)instantiator.Instantiate(config.ModelType, config, record, tournamentParams ?? TournamentParams.DEFAULT);
}
