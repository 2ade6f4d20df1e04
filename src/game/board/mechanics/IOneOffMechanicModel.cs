namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>A mechanic that, once completed, does not come back when the level is played again.</summary>
internal interface IOneOffMechanicModel : IMechanicModel;
