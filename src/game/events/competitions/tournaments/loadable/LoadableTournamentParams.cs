using Game.ExportedContent;
using Game.Tournaments;

namespace Game.LoadableContent.Tournament;

/// <summary>Ties a tournament to the campaign that runs it.</summary>
internal sealed class LoadableTournamentParams : TournamentParams
{
    public LoadableTournamentParams(ILCModel model)
    {
        LCModel = model;
        Campaign = model.ID;
    }

    public ILCModel LCModel { get; }
}
