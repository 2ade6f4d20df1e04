namespace Game.CoreKernel.Processors;

/// <summary>
/// Marks a builder class for the processor factory: the kind of process it produces, the modes it runs in, the
/// level objects it acts on, and the names of its optional static hooks.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal abstract class BaseProcessBuilderAttribute(FeatureProcessType type, Mode supportedMode) : Attribute
{
    /// <summary>The builder interface the marked class must implement.</summary>
    public abstract Type RequiredInterface { get; }

    public Mode SupportedMode { get; } = supportedMode;

    public FeatureProcessType Type { get; } = type;

    /// <summary>A static <c>bool M(IGraphDataContext)</c> that decides whether the builder is installed; empty for none.</summary>
    public string CheckInstallMethod { get; set; } = "";

    /// <summary>A static <c>string M(ILevelObject, bool reverse)</c> that names animations; empty for none.</summary>
    public string AnimationNameMethod { get; set; } = "";

    /// <summary>Empty for every kind of object.</summary>
    public LevelObjectType[] TargetTypes { get; set; } = [];

    /// <summary>The first target type, <see cref="LevelObjectType.Count"/> for none; Count written clears them.</summary>
    public LevelObjectType TargetType
    {
        get => TargetTypes is { Length: > 0 } types ? types[0] : LevelObjectType.Count;
        set => TargetTypes = value == LevelObjectType.Count ? [] : [value];
    }
}
