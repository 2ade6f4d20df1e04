/*
 * Ties a tournament configuration to a campaign and names the profile, record and model types that
 * go with it; the model registers the tournament with the manager.
 */
using Game.ExportedContent;
using Game.Tournaments;

namespace Game.LoadableContent.Tournament;

/// <summary>A campaign that runs a tournament.</summary>
[LCSupertype(Supertype)]
internal class LoadableTournamentConfig : LCConfig
{
    public const string Supertype = "LoadableTournament";

    public required TournamentConfig TournamentConfig { get; init; }

    public override Type ProfileType => typeof(LoadableTournamentProfile);

    public override Type RecordType => typeof(LoadableTournamentRecord);

    public override Type ModelType => typeof(LoadableTournamentModel);
}
