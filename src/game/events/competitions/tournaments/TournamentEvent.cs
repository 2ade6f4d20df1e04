namespace Game.Tournaments;

/// <summary>A step of a run, told on the event bus.</summary>
internal sealed class TournamentEvent(string type, TournamentModel tournament) : Event(type)
{
    public const string INSTANCED = "TournamentEvent.INSTANCED";
    public const string INITIATED = "TournamentEvent.INITIATED";
    public const string ACTIVATED = "TournamentEvent.ACTIVATED";
    public const string COMPLETED = "TournamentEvent.COMPLETED";
    public const string CONCLUDED = "TournamentEvent.CONCLUDED";

    /// <summary>The controller went away while it had a run.</summary>
    public const string DESTROYED = "TournamentEvent.DESTROYED";

    public TournamentModel Tournament => tournament;
}
