using Game.ExportedContent;
using Game.Tournaments;

namespace Game.LoadableContent.Tournament;

/// <summary>Follows the campaign's calendar; its mutex is the campaign's, so a run on screen holds its campaign too.</summary>
internal sealed class CalendarTournamentTimer(TournamentConfig config, TournamentRecord record, TournamentParams tournamentParams)
    : TournamentTimer(config, record, tournamentParams)
{
    private ILCModel Content => ((LoadableTournamentParams)Params).LCModel;

    public override long Duration => Content.Distribution.MainTill - Content.Distribution.MainFrom;

    public override long Countdown => Content.Countdown;

    // A run that keeps its campaign alive past the main phase must end by itself, or neither would ever end.
    public override bool IsExpired => Content.Distribution.MainTill <= Now;

    public override bool Mutex
    {
        get => Content.Mutex.HasFlag(ContentMutex.Usage);
        set => Content.Mutex = value ? Content.Mutex | ContentMutex.Usage : Content.Mutex & ~ContentMutex.Usage;
    }

    public override long GetTimestamp(TournamentStatus status) => status == TournamentStatus.Result ? Content.Distribution.MainTill : Now;
}
