namespace Game.Cascades;

/// <summary>Marks the requirements that the Cascades checker answers.</summary>
internal interface IRequirementCascades;
