namespace Game.Gameplay;

/// <summary>The stars that a move count earns, and how full the star bar is.</summary>
internal readonly record struct StarProgressSnapshot(
    int MovesCount, int CurrentStars, float NormalizedProgress, bool IsActive, bool IsAlwaysThreeStars);
