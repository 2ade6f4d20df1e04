namespace Gemlace.Engine;

/// <summary>One layer of a running animator: its current state and the clip that plays.</summary>
internal sealed class AnimatorLayer(Animator animator, LayerGraph graph, ClipPlayer player)
{
    // Null until the layer has entered its first state.
    private LayerGraph.State? _state;
    private LayerGraph.Transition? _chosen;

    // The version of the parameters for which no transition can be due until they or the state change.
    private int? _quietFor;

    public ClipPlayer Player => player;

    public AnimatorStateInfo Info => _state is null ? Describe(graph.Default, 0) : Describe(_state, player.NormalizedTime);

    /// <summary>Forgets the state without telling its behaviours. The pose stays until the next step.</summary>
    public void Reset()
    {
        _state = null;
        _chosen = null;
        _quietFor = null;
        player.Play(null, loop: false);
    }

    public void EnsureStarted()
    {
        if (_state is null)
            Enter(graph.Default, graph.StartsFinished ? 1 : 0);
    }

    /// <summary>
    /// Whether the layer does nothing but what it did in the last step: it takes no transition before its parameters or
    /// its state change, and its clip either stands still or loops without cues.
    /// </summary>
    public bool IsAmbient(ParameterValues values) => _quietFor == values.Version && _chosen is null && player.IsAmbient;

    public void ChooseTransition(ParameterValues values)
    {
        if (_quietFor == values.Version)
            return;

        _chosen = DueTransition(values, out var waitsForTime);
        _quietFor = _chosen is null && !waitsForTime ? values.Version : null;
        if (_chosen is not null)
            values.Use(_chosen.Conditions);
    }

    public LayerGraph.Transition? DueTransition(ParameterValues values) => DueTransition(values, out _);

    /// <param name="waitsForTime">Whether a transition that waits for the end of the clip may become due as it plays.</param>
    private LayerGraph.Transition? DueTransition(ParameterValues values, out bool waitsForTime)
    {
        LayerGraph.Transition? best = null;
        var bestTurn = double.PositiveInfinity;
        waitsForTime = false;
        foreach (var transition in graph.Transitions)
        {
            if (transition.From is not null && transition.From != _state?.Name)
                continue;
            if (transition.WaitsForEnd && player.NormalizedTime < 1)
            {
                waitsForTime = true;
                continue;
            }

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
        _quietFor = null;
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
