namespace Game.CoreKernel.Processors;

/// <summary>Marks a builder of processes that run without an action of the player.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal class AutoProcessBuilderAttribute(FeatureProcessType type, Mode supportedMode) : BaseProcessBuilderAttribute(type, supportedMode)
{
    public override Type RequiredInterface => typeof(IFeatureAutoProcessBuilder);
}
