namespace Game.Tutorials;

/// <summary>The scenes that find their tutorials by themselves.</summary>
internal enum TutorialScene
{
    /// <summary>Its feature registers it with the manager.</summary>
    None,
    Level,
    Gallery,
}

/// <summary>A feature's tutorials for one scene. The first list with matching requirements is used.</summary>
internal sealed class TutorialsConfig : DataAsset
{
    public TutorialScene Scene { get; init; }

    public IReadOnlyList<TutorialList> Lists { get; init; } = [];

    public IReadOnlyList<TutorialScriptDescriptor> GetTutorials(RequirementChecker checker) =>
        Lists.FirstOrDefault(list => checker.Check(list.Requirements))?.Tutorials ?? [];

    internal sealed class TutorialList
    {
        public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

        public IReadOnlyList<TutorialScriptDescriptor> Tutorials { get; init; } = [];
    }
}
