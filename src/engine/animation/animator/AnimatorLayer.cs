namespace Gemlace.Engine;

/// <summary>One layer of a running animator: its current state and the clip that plays.</summary>
internal sealed class AnimatorLayer(Animator animator, LayerGraph graph, ClipPlayer player)
{
    // Null until the layer has entered its first state.
    private LayerGraph.State? _state;
    private LayerGraph.Transition? _chosen;

    public ClipPlayer Player => player;

    public AnimatorStateInfo Info => _state is null ? Describe(graph.Default, 0) : Describe(_state, player.NormalizedTime);

    /// <summary>Forgets the state without telling its behaviours. The pose stays until the next step.</summary>
    public void Reset()
    {
        _state = null;
        _chosen = null;
        player.Play(null, loop: false);
    }

    public void EnsureStarted()
    {
        if (_state is null)
            Enter(graph.Default, graph.StartsFinished ? 1 : 0);
    }

    public void ChooseTransition(ParameterValues values)
    {
        _chosen = DueTransition(values);
        if (_chosen is not null)
            values.Use(_chosen.Conditions);
    }

    public LayerGraph.Transition? DueTransition(ParameterValues values)
    {
        LayerGraph.Transition? best = null;
        var bestTurn = double.PositiveInfinity;
        foreach (var transition in graph.Transitions)
        {
            if ((transition.From is not null && transition.From != _state?.Name) || (transition.WaitsForEnd && player.NormalizedTime < 1))
                continue;
            if (values.TurnOf(transition.Conditions) is not { } turn || turn >= bestTurn)
                continue;

            // Without a trigger to use up, a way in from anywhere would restart its own state every frame.
            if (transition.From is null && transition.To == _state?.Name && turn == double.MaxValue)
                continue;

            best = transition;
            bestTurn = turn;
        }

        return best;
    }

    /// <summary>Takes the chosen transition or lets time pass, never both: each state is seen at its start and at its end.</summary>
    public void Advance(float seconds)
    {
        if (_chosen is { } transition)
        {
            Enter(graph.Require(transition.To), 0, transition.Blend);
            seconds = 0;
        }

        player.Advance(seconds);
    }

    public void Enter(LayerGraph.State state, float normalizedTime, float blend = 0)
    {
        var (left, leftInfo) = (_state, Info);
        _state = state;
        _chosen = null;
        player.Play(state.Clip, state.Clip?.IsLooping ?? false, blend);
        player.Seek((double)normalizedTime * player.Length);

        // Told last, because a behaviour may resume code that drives this animator again.
        var info = Info;
        for (var i = 0; i < left?.Behaviours.Count; i++)
            left.Behaviours[i].OnStateExit(animator, leftInfo);
        foreach (var behaviour in state.Behaviours)
            behaviour.OnStateEnter(animator, info);
    }

    private static AnimatorStateInfo Describe(LayerGraph.State state, float normalizedTime) =>
        new(state.Name, state.NameHash, state.FullPathHash, state.Clip, normalizedTime);
}
