using Game.Events;

namespace Game.Tournaments;

/// <summary>One tournament: how long its records last, how its time runs, who runs it, its balance and its looks.</summary>
internal class TournamentConfig
    : LiveRunConfig<TournamentReference, TournamentRetention, TournamentTiming, TournamentSettings, TournamentBalance, TournamentVisual>
{
    public TournamentConfig() => Retention = TournamentRetention.KeepD30;

    public override Type ModelType => typeof(TournamentModel);
}
