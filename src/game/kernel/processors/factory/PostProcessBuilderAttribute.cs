namespace Game.CoreKernel.Processors;

/// <summary>Marks a builder of the processes that react to a step's processes, in cascades.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class PostProcessBuilderAttribute(FeatureProcessType type, Mode supportedMode) : BaseProcessBuilderAttribute(type, supportedMode)
{
    public override Type RequiredInterface => typeof(IFeaturePostProcessBuilder);

    /// <summary>Runs only in the first iteration after a player's step. Excludes <see cref="LateProcessing"/>.</summary>
    public bool RequireUserAction
    {
        get;
        set
        {
            field = value;
            if (value)
                LateProcessing = false;
        }
    }

    /// <summary>Runs in the late passes. Excludes <see cref="RequireUserAction"/>.</summary>
    public bool LateProcessing
    {
        get;
        set
        {
            field = value;
            if (value)
                RequireUserAction = false;
        }
    }
}
