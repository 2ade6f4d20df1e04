namespace Game.Leagues;

/// <summary>When the leagues' tab joins the tab bar.</summary>
internal sealed class LeaguesSettings : DataAsset, IInstaller
{
    public IReadOnlyList<IRequirement> UnlockRequirements { get; init; } = [];

    public void InstallBindings(Container container) => container.BindInstance(this);
}
