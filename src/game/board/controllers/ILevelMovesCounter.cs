namespace Game.CoreKernel.Gemlace.Controllers;

/// <summary>The moves made on a level, and the stars they still earn.</summary>
internal interface ILevelMovesCounter
{
    StarProgressSnapshot State { get; }

    /// <summary>Gives the previous state, the new one, and whether to animate between them.</summary>
    event Action<StarProgressSnapshot, StarProgressSnapshot, bool>? Changed;
}
