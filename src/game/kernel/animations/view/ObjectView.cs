namespace Game.CoreKernel.AnimationsGraph.View;

/// <summary>An object view for models of one type.</summary>
internal abstract class ObjectView<TModel> : GraphObjectView where TModel : IGraphModel
{
    protected TModel Model { get; private set; } = default!;

    /// <exception cref="InvalidCastException">The model is of another type.</exception>
    public override Task Initialize(IGraphModel model)
    {
        Model = (TModel)model;
        return OnInitialize();
    }

    public override Type GetModelType() => typeof(TModel);

    protected virtual Task OnInitialize() => Task.CompletedTask;
}
