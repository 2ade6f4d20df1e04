namespace Game.Cascades;

/// <summary>A Cascades campaign as the content framework sees it: the pieces on boards, the stages and the windows.</summary>
[LCSupertype(Supertype)]
internal sealed class LoadableCascadesConfig : LCConfig
{
    public const string Supertype = "LoadableCascades";

    private readonly CascadesCoreFeatureConfig _coreFeature = new();
    private readonly CascadesBalance _balance = new();
    private readonly CascadesMetaVisual _visual = new();
    private IRequirement? _unlockRequirement;

    public CascadesCoreFeatureConfig CoreFeature => _coreFeature;

    public CascadesBalance Balance => _balance;

    public CascadesMetaVisual Visual => _visual;

    /// <summary>What the player must have done before the event introduces itself.</summary>
    public IRequirement? UnlockRequirement
    {
        get => _unlockRequirement;
        set => _unlockRequirement = value;
    }

    public override Type ProfileType => typeof(LoadableCascadesProfile);

    public override Type RecordType => typeof(LoadableCascadesRecord);

    public override Type ModelType => typeof(LoadableCascadesModel);
}
