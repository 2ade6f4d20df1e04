using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Game.CoreKernel.AnimationsGraph;
using Game.CoreKernel.AnimationsGraph.View;
using Game.CoreKernel.Processors;

namespace Game.Tests;

/// <summary>A level's views as the graph sees them: a runner for routines, views by model, and views made on request.</summary>
internal sealed class TestViewContext : IGraphViewContext
{
    public TestViewContext()
    {
        LevelBehaviour = Scene.Add(new Node("Level")).Add(new RoutineRunner());
        Animations.Initialize(this);
        GraphAnimationInjector.InitializeAnimationCache(typeof(TestViewContext).Assembly);
    }

    public RoutineRunner LevelBehaviour { get; }

    public AnimationGraphController Animations { get; } = new();

    public AnimationsGraph Graph => Animations.AnimationsGraph;

    public Dictionary<IGraphModel, GraphObjectView> Views { get; } = [];

    public List<IGraphModel> Removed { get; } = [];

    /// <summary>How a missing view is made; at once, by default.</summary>
    public Func<IGraphModel, Task<GraphObjectView?>> Create { get; set; } = static model => Task.FromResult<GraphObjectView?>(TestView.For(model));

    public bool TryGetView(IGraphModel model, [NotNullWhen(true)] out GraphObjectView? view) => Views.TryGetValue(model, out view);

    public bool TryGetView<T>(IGraphModel model, [NotNullWhen(true)] out T? view) where T : GraphObjectView
    {
        view = Views.GetValueOrDefault(model) as T;
        return view is not null;
    }

    public async Task<T?> CreateObjectView<T>(IGraphModel model) where T : GraphObjectView => await Create(model) as T;

    public void RemoveView(IGraphModel model)
    {
        Removed.Add(model);
        Views.Remove(model);
    }
}

internal sealed class TestModel(int id) : IGraphModel, ILevelObject, IRestrictionModel
{
    public int ID => id;

    public LevelObjectType ObjectType { get; init; } = LevelObjectType.Cell;

    public override string ToString() => $"model {id}";
}

internal sealed class TestView : ObjectView<TestModel>
{
    public static TestView For(IGraphModel model)
    {
        var view = Scene.Add(new Node($"view {model.ID}")).Add(new TestView());
        view.Initialize(model);
        return view;
    }
}

internal sealed class OtherView : GraphObjectView
{
    public override Task Initialize(IGraphModel model) => Task.CompletedTask;
}

/// <summary>Plays for a number of frames and notes its start, end and early completion.</summary>
internal sealed class FramesAnim(string name, int frames, List<string> log) : GraphAnim
{
    public override IEnumerator Play()
    {
        log.Add("+" + name);
        for (var i = 0; i < frames; i++)
            yield return null;
        log.Add("-" + name);
    }

    public override void CompleteImmediately() => log.Add("!" + name);

    public static FramesAnim Named(string name, int frames, List<string> log) => new(name, frames, log) { Name = name };
}

internal sealed class FailingAnim(List<string> log) : GraphAnim
{
    public override IEnumerator Play()
    {
        yield return null;
        throw new InvalidOperationException("broken");
    }

    public override void CompleteImmediately() => log.Add("stopped");
}

/// <summary>Fields of every annotated kind, for the injector.</summary>
internal sealed class RefsAnim : ImmediateGraphAnim
{
    [LayoutRef(LayoutRefFlags.AllowConcurrent, 0.25f)]
    public object? First = null;

    [LayoutRef(LayoutRefFlags.AllowNull, 0.5f)]
    public object?[]? Many = null;

    [LayoutRef]
    public object? Required = null;

    public override void CompleteImmediately()
    {
        // Nothing of its own to finish: the fields are what is under test.
    }
}

internal sealed class ViewsAnim : ImmediateGraphAnim
{
    [LayoutRef(LayoutRefFlags.AllowNull)]
    public TestModel? Model = null;

    [LayoutInjectView(nameof(Model), LayoutInjectViewFlags.CreateIfNotExist | LayoutInjectViewFlags.DeactivateCreatedView)]
    public TestView? View = null;

    [LayoutRef(LayoutRefFlags.AllowNull)]
    public TestModel?[]? Models = null;

    [LayoutInjectView(nameof(Models))]
    public TestView?[]? ViewsOfModels = null;

    public override void CompleteImmediately()
    {
        // The views it was handed are what is under test.
    }
}

internal sealed class SkippingAnim : ImmediateGraphAnim
{
    [LayoutRef(LayoutRefFlags.AllowNull)]
    public TestModel? Model = null;

    [LayoutInjectView(nameof(Model), LayoutInjectViewFlags.SkipAnimationIfNotExist)]
    public TestView? View = null;

    public bool Played { get; private set; }

    public override void CompleteImmediately() => Played = true;
}

internal sealed class StrictAnim : ImmediateGraphAnim
{
    [LayoutRef(LayoutRefFlags.AllowNull)]
    public TestModel? Model = null;

    [LayoutInjectView(nameof(Model), LayoutInjectViewFlags.AllowNull)]
    public TestView? Loose = null;

    [LayoutRef(LayoutRefFlags.AllowNull)]
    public TestModel? Other = null;

    [LayoutInjectView(nameof(Other), 0)]
    public TestView? Strict = null;

    public override void CompleteImmediately()
    {
        // Only its injection is under test.
    }
}

/// <summary>Its view field's model is no reference, so the injector must refuse the whole type.</summary>
internal sealed class UnreferencedModelAnim : ImmediateGraphAnim
{
    [LayoutRef]
    public object? Touched = null;

    public TestModel? Model = null;

    [LayoutInjectView(nameof(Model))]
    public TestView? View = null;

    public override void CompleteImmediately()
    {
        // Never registered, never played.
    }
}

/// <summary>Plays an inner animation as touching one object.</summary>
internal sealed class CellAnim(object cell, GraphAnim inner) : GraphAnim
{
    [LayoutRef]
    public object Cell = cell;

    public override IEnumerator Play() => inner.Play();

    public override void CompleteImmediately() => inner.CompleteImmediately();
}
