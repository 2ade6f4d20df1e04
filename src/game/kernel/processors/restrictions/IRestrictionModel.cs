namespace Game.CoreKernel.Processors;

/// <summary>Marks what a restriction can be asked about.</summary>
internal interface IRestrictionModel;
