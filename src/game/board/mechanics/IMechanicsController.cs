namespace Game.CoreKernel.Mechanics;

/// <summary>How a level feature puts mechanics on the board and takes them off.</summary>
internal interface IMechanicsController
{
    IReadOnlyList<IMechanicModel> Mechanics { get; }

    IMechanicModel AddMechanic(IMechanicConfig config);

    /// <summary>The mechanic's view, if it has one, is left alone.</summary>
    void RemoveMechanic(IMechanicModel model);
}
