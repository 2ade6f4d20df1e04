namespace Gemlace.Engine;

/// <summary>
/// A state machine that plays clips, written in its template:
/// <code>root.Add&lt;Animator&gt;().On("Show", popIn, then: "Idle").On("Hide", popOut).Switch("Selected", glow);</code>
/// Unknown parameters and states are ignored. Disabling it freezes the pose; deactivating its node sends it back to its start.
/// </summary>
public sealed partial class Animator : AnimationComponent
{
    private readonly List<AnimatorLayer> _layers = [];
    private readonly ParameterValues _values = new();

    // The layers of a replaced controller, which give their properties back at the next step.
    private readonly List<ClipPlayer> _retired = [];
    private bool _isAmbient;
    private int _ambientFor;

    /// <summary>Setting another starts it afresh.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value)
                return;

            Rebind();
            _retired.AddRange(_layers.Select(layer => layer.Player));
            _layers.Clear();
            field = value;
            _isAmbient = false;
        }
    }

    /// <summary>Keeps states and parameters while the node is inactive.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>It has been stepped since it was made or last sent back to its start.</summary>
    public bool IsInitialized { get; private set; }

    public IReadOnlyList<AnimatorParameter> Parameters => Controller?.Parameters ?? [];

    public int LayerCount => Controller?.Layers.Count ?? 0;

    /// <summary>A hash of a name that is the same in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    /// <summary>The trigger stays set until a transition uses it. Several act one step after another, in the order set.</summary>
    public void SetTrigger(AnimatorId name) => _values.SetTrigger(name.Hash);

    public void ResetTrigger(AnimatorId name) => _values[name.Hash] = 0;

    public void SetBool(AnimatorId name, bool value) => _values[name.Hash] = value ? 1 : 0;

    public void SetInteger(AnimatorId name, int value) => _values[name.Hash] = value;

    public void SetFloat(AnimatorId name, float value) => _values[name.Hash] = value;

    public bool HasState(AnimatorId state, int layer = 0) =>
        layer >= 0 && layer < LayerCount && Controller!.Layers[layer].Find(state) is not null;

    public AnimatorStateInfo CurrentState(int layer = 0) => LayerAt(layer)?.Info ?? default;

    /// <summary>Whether the layer is still blending into its current state.</summary>
    public bool IsInTransition(int layer = 0) => LayerAt(layer)?.Player.IsBlending ?? false;

    /// <summary>Whether the next step will take the layer to another state.</summary>
    public bool HasDueTransition(int layer = 0) => LayerAt(layer)?.DueTransition(_values) is not null;

    /// <summary>Enters a state at once, on the first layer that has it unless one is given. The pose follows at the next step.</summary>
    public void Play(AnimatorId state, int layer = -1, float normalizedTime = 0, float blend = 0)
    {
        for (var i = 0; i < LayerCount; i++)
        {
            if ((layer < 0 || layer == i) && Controller!.Layers[i].Find(state) is { } found)
            {
                LayerAt(i)!.Enter(found, normalizedTime, blend);
                _isAmbient = false;
                return;
            }
        }
    }

    /// <summary>Back to the default states with all parameters cleared. The pose follows at the next step.</summary>
    public void Rebind()
    {
        IsInitialized = false;
        _isAmbient = false;
        _values.Clear();
        foreach (var layer in _layers)
            layer.Reset();
    }

    public override void Advance(float seconds)
    {
        IsInitialized = true;
        for (var i = 0; i < _retired.Count; i++)
            _retired[i].Advance(0);
        _retired.Clear();

        for (var i = 0; i < LayerCount; i++)
            LayerAt(i)!.EnsureStarted();
        foreach (var layer in _layers)
            layer.ChooseTransition(_values);
        _values.ResetUsedTriggers();

        for (var i = 0; i < _layers.Count; i++)
            _layers[i].Advance(seconds * Speed);

        _isAmbient = true;
        _ambientFor = _values.Version;
        for (var i = 0; i < _layers.Count && _isAmbient; i++)
            _isAmbient = _layers[i].IsAmbient(_values);
    }

    // Only a step changes what the layers do, unless they are told otherwise; the answer holds until then.
    private protected override bool IsAmbient => _isAmbient && _ambientFor == _values.Version;

    protected override void OnBuilt() => Controller?.Validate();

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!KeepStateOnDisable && !Node.ActiveInHierarchy)
            Rebind();
    }

    private AnimatorLayer? LayerAt(int index)
    {
        while (_layers.Count < LayerCount)
            _layers.Add(new AnimatorLayer(this, Controller!.Layers[_layers.Count], CreatePlayer()));
        return index >= 0 && index < _layers.Count ? _layers[index] : null;
    }
}
