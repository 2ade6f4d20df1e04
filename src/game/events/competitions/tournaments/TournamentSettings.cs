namespace Game.Tournaments;

/// <summary>Names the controller that runs the tournament, and holds its settings.</summary>
internal abstract class TournamentSettings
{
    public abstract Type ControllerType { get; }
}
