namespace Game.Gameplay;

/// <summary>Ends the running level. Each source is reported to analytics.</summary>
internal interface IGameplayWinLoseManager
{
    void Initialize();

    Task Exit(string source);

    Task Win(string source);

    Task Lose(string source);

    Task Retry(string source);
}
