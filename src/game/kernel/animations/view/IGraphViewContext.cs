using System.Diagnostics.CodeAnalysis;

namespace Game.CoreKernel.AnimationsGraph.View;

/// <summary>What a level's views offer the animation graph: where routines run, the graph, and the views by model.</summary>
internal interface IGraphViewContext
{
    /// <summary>The level's scene behaviour on which the graph starts its frame-stepped routines.</summary>
    RoutineRunner LevelBehaviour { get; }

    AnimationGraphController Animations { get; }

    bool TryGetView(IGraphModel model, [NotNullWhen(true)] out GraphObjectView? view);

    bool TryGetView<T>(IGraphModel model, [NotNullWhen(true)] out T? view) where T : GraphObjectView;

    Task<T?> CreateObjectView<T>(IGraphModel model) where T : GraphObjectView;

    void RemoveView(IGraphModel model);
}
