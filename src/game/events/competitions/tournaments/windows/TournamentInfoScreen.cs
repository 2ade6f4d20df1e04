namespace Game.Tournaments;

/// <summary>The base of screens about a run.</summary>
internal class TournamentInfoScreen<TModel> : Window<TModel> where TModel : TournamentInfoScreenModel;
