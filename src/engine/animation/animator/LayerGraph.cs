namespace Gemlace.Engine;

/// <summary>The states and transitions of one layer of an <see cref="AnimatorController"/>.</summary>
internal sealed class LayerGraph
{
    public LayerGraph(string name)
    {
        Name = name;
        Default = Declare(AnimatorController.Idle);
    }

    public string Name { get; }

    public State Default { get; set; }

    /// <summary>A default state that is only a pose to start in, shown at its end rather than played.</summary>
    public bool StartsFinished { get; set; }

    public List<State> States { get; } = [];

    public List<Transition> Transitions { get; } = [];

    public State Declare(string name)
    {
        if (Find(name) is { } known)
            return known;

        States.Add(new State(name, Animator.Hash(name), Animator.Hash($"{Name}.{name}")));
        return States[^1];
    }

    public State? Find(AnimatorId id)
    {
        foreach (var state in States)
        {
            if (state.NameHash == id.Hash || state.FullPathHash == id.Hash)
                return state;
        }

        return null;
    }

    public State Require(string name) => Find(name) ?? throw new InvalidOperationException($"'{Name}' has no state '{name}'.");

    internal sealed record State(string Name, int NameHash, int FullPathHash)
    {
        public Clip? Clip { get; set; }

        public List<StateBehaviour> Behaviours { get; } = [];
    }

    /// <param name="From">Null for any state.</param>
    internal sealed record Transition(string? From, string To, When[] Conditions, bool WaitsForEnd, float Blend);
}
