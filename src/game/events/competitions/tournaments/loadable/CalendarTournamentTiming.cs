using Game.Tournaments;

namespace Game.LoadableContent.Tournament;

/// <summary>A run lasts as long as its campaign's main phase.</summary>
internal sealed class CalendarTournamentTiming : TournamentTiming
{
    public override Type TimerType => typeof(CalendarTournamentTimer);
}
