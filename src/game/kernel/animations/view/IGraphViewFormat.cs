namespace Game.CoreKernel.AnimationsGraph.View;

/// <summary>Turns a model into the text its view shows.</summary>
internal interface IGraphViewFormat
{
    string Format(IGraphModel model);
}
