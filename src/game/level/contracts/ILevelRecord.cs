namespace Game.Levels;

/// <summary>What is remembered of the player's runs of one level.</summary>
internal interface ILevelRecord
{
    /// <summary>Runs started since the level was last won. A resumed run adds nothing.</summary>
    int AttemptsCounter { get; set; }

    int CompletionsCounter { get; set; }

    /// <summary>A completed one-off mechanic is not set up again when the level is replayed.</summary>
    bool IsMechanicCompleted(int index);

    void SetMechanicCompleted(int index);

    void AddSegmentAttempt(int index);

    int GetSegmentAttempt(int index);
}
