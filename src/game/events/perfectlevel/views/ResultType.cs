namespace Game.PerfectLevel.UI;

/// <summary>How a day ended for the player.</summary>
internal enum ResultType
{
    /// <summary>The place paid nothing.</summary>
    None = 0,

    /// <summary>A place reward.</summary>
    Task2 = 1,

    /// <summary>First place: the place reward and the winner's bonus.</summary>
    Task3 = 2,
}
