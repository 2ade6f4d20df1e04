namespace Game.CoreKernel.Processors;

/// <summary>A builder of the process that a player's action on an object starts.</summary>
internal abstract class FeatureProcessBuilder<TData, TView> : FeatureBuilder<TData, TView, ProcessBuilderAttribute>, IFeatureProcessBuilder
    where TData : DataProcess, new() where TView : ViewProcess, new()
{
    public FeatureProcess? Build(ILevelObject levelObject, bool disableView) => PrepareForBuild(levelObject) ? BuildProcess(disableView) : null;

    /// <summary>Whether the feature reacts to the object; it may keep what it needs for <see cref="FeatureBuilder{TData, TView, TAttr}.InitializeData"/>.</summary>
    protected abstract bool PrepareForBuild(ILevelObject levelObject);
}
