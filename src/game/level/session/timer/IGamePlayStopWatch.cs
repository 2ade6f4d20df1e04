namespace Game.Gameplay;

/// <summary>Measures how long a run has really been played.</summary>
internal interface IGamePlayStopWatch
{
    float Elapsed { get; }

    void Begin(float initialElapsed);

    /// <summary>Freezes the value for good.</summary>
    void Crown();

    void Pause();

    void Resume();
}
