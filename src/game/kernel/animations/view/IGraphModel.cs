namespace Game.CoreKernel.AnimationsGraph.View;

/// <summary>The model of something on the level that has a view.</summary>
internal interface IGraphModel
{
    int ID { get; }
}
