namespace Gemlace.Engine;

/// <summary>
/// The states, transitions and parameters of an <see cref="Animator"/>. Every layer has a state "Idle", empty unless
/// given a clip, and starts in it unless told otherwise. Most templates use the same calls on the animator itself.
/// </summary>
public sealed class AnimatorController
{
    public const string BaseLayer = "Base Layer";
    public const string Idle = "Idle";

    private readonly List<AnimatorParameter> _parameters = [];
    private LayerGraph _layer = new(BaseLayer);
    private LayerGraph.State _lastState;

    public AnimatorController()
    {
        Layers = [_layer];
        _lastState = _layer.Default;
    }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    internal List<LayerGraph> Layers { get; }

    /// <summary>A state reached by name or by a transition. With no state to go on to, it holds its last pose or loops.</summary>
    public AnimatorController State(string name, Clip? clip = null, string? then = null)
    {
        _lastState = _layer.Declare(name);
        _lastState.Clip = clip ?? _lastState.Clip;
        return then is null ? this : Transition(name, then, [], waitForEnd: true);
    }

    /// <summary>The state that the layer starts in.</summary>
    public AnimatorController Default(string name, Clip? clip = null, string? then = null)
    {
        _layer.Default = _layer.Declare(name);
        return State(name, clip, then);
    }

    /// <summary>A state that a trigger of the same name enters from anywhere, even from itself.</summary>
    public AnimatorController On(string trigger, Clip? clip = null, string? then = null, float blend = 0) =>
        On(trigger, trigger, clip, then, blend);

    /// <summary>A state that a trigger of another name enters from anywhere.</summary>
    public AnimatorController On(string trigger, string state, Clip? clip = null, string? then = null, float blend = 0) =>
        State(state, clip, then).Transition(null, state, [When.Trigger(trigger)], blend: blend);

    /// <summary>
    /// Two states, "Idle" and one named after the bool that switches between them. They get a layer of their own, so
    /// triggers play over them without disturbing them.
    /// </summary>
    public AnimatorController Switch(string parameter, Clip? on, Clip? off = null, float blend = 0)
    {
        var outer = _layer;
        Layer(parameter).State(Idle, off).State(parameter, on)
            .Transition(Idle, parameter, [When.Bool(parameter)], blend: blend)
            .Transition(parameter, Idle, [When.Bool(parameter, false)], blend: blend);
        _layer.StartsFinished = true;
        _layer = outer;
        return this;
    }

    /// <summary>Taken when all conditions hold. A null <paramref name="from"/> is any state; the blend is in seconds.</summary>
    public AnimatorController Transition(string? from, string to, When[] when, bool waitForEnd = false, float blend = 0)
    {
        foreach (var condition in when)
            Parameter(condition.Parameter.Name, condition.Parameter.Type);
        _layer.Transitions.Add(new LayerGraph.Transition(from, to, when, waitForEnd, blend));
        return this;
    }

    /// <summary>Declares a parameter that no transition names, for clips or code to read.</summary>
    public AnimatorController Parameter(string name, AnimatorParameterType type)
    {
        if (_parameters.Find(parameter => parameter.Name == name) is not { } known)
            _parameters.Add(new AnimatorParameter(name, type));
        else if (known.Type != type)
            throw new ArgumentException($"'{name}' is already a {known.Type} parameter.", nameof(name));
        return this;
    }

    /// <summary>What is declared after this belongs to a new layer, which plays at the same time as the earlier ones.</summary>
    public AnimatorController Layer(string name)
    {
        Layers.Add(_layer = new LayerGraph(name));
        _lastState = _layer.Default;
        return this;
    }

    /// <summary>Places a behaviour on the state declared last.</summary>
    public AnimatorController Attach(StateBehaviour behaviour)
    {
        _lastState.Behaviours.Add(behaviour);
        return this;
    }

    /// <summary>Throws if a transition names a state that was never declared.</summary>
    internal void Validate()
    {
        foreach (var layer in Layers)
        {
            foreach (var transition in layer.Transitions)
            {
                layer.Require(transition.From ?? Idle);
                layer.Require(transition.To);
            }
        }
    }
}
