namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>A mechanic that is ticked every frame while the board is active.</summary>
internal interface ITickableMechanicModel : IMechanicModel
{
    bool IsAlive { get; }

    /// <returns>False to be removed from the board.</returns>
    bool OnTick(float deltaTime);
}
