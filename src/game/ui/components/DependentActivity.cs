namespace Core.UI;

/// <summary>Switches other nodes on and off together with its own.</summary>
internal sealed class DependentActivity : Component
{
    public required IReadOnlyList<Node> Targets { get; init; }

    public bool Invert { get; init; }

    protected override void OnEnable() => Apply(!Invert);

    protected override void OnDisable() => Apply(Invert);

    private void Apply(bool active)
    {
        foreach (var target in Targets)
            target.SetActive(active);
    }
}
