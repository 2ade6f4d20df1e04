namespace Game.CoreKernel.AnimationsGraph.View;

/// <summary>The view of one level object, the base of every object view that graph animations act on.</summary>
internal abstract class GraphObjectView : Component
{
    public abstract Task Initialize(IGraphModel model);

    public virtual void UpdateView(IGraphViewFormat viewFormat)
    {
        // A view that shows no text has nothing to format.
    }

    public virtual Type GetModelType() => typeof(IGraphModel);
}
