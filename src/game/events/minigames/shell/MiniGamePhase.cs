namespace Game.MiniGames;

/// <summary>The life-cycle events that every mini-game dispatches, each under "{Name}Event.".</summary>
internal static class MiniGamePhase
{
    public const string INSTANCED = nameof(INSTANCED);
    public const string ACTIVATED = nameof(ACTIVATED);
    public const string COMPLETED = nameof(COMPLETED);
    public const string CONCLUDED = nameof(CONCLUDED);
    public const string DESTROYED = nameof(DESTROYED);
}
