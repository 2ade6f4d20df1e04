/*
 * What the processor needs of any builder: it sets Mode at installation, before any build, and
 * files the built process under the type in Settings.
 */
using Game.CoreKernel.AnimationsGraph;
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.Processors;

internal interface IFeatureBuilder
{
    Mode Mode { get; set; }

    BaseProcessBuilderAttribute Settings { get; set; }

    void Initialize(IGraphDataContext? dataContext, IGraphViewContext? viewContext);
}
