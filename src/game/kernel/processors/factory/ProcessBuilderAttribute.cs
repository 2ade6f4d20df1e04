namespace Game.CoreKernel.Processors;

/// <summary>Marks a builder of the processes that a player's action on an object starts.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal class ProcessBuilderAttribute(FeatureProcessType type, Mode supportedMode) : BaseProcessBuilderAttribute(type, supportedMode)
{
    public override Type RequiredInterface => typeof(IFeatureProcessBuilder);
}
