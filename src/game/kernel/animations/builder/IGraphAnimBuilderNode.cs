namespace Game.CoreKernel.AnimationsGraph;

/// <summary>Anything a graph animation builder holds: the builder itself, its groups and its nodes.</summary>
internal interface IGraphAnimBuilderNode;
