namespace Core.UI;

/// <summary>Sets one property of one object by the state of the nearest <see cref="StateViewContainer"/> on or above it.</summary>
internal abstract class StateView : Component
{
    /// <summary>When set, this state is shown whatever the container asks for.</summary>
    public string? StateOverride { get; set; }

    public abstract void Invalidate(string? state);

    /// <summary>Calls back exactly once, when the state's look is in place.</summary>
    public virtual void Invalidate(string? state, Action onCompleted)
    {
        Invalidate(state);
        onCompleted();
    }
}

/// <summary>
/// A table from states to looks, written in the template:
/// <code>icon.Node.Add(new StateViewImage { Default = locked, ["open"] = open, ["won", "claimed"] = tick });</code>
/// </summary>
internal abstract class StateView<TObject, TData> : StateView where TObject : class, IDestroyable
{
    private readonly List<(string[] States, TData Look)> _data = [];

    /// <summary>The node itself, or its component of this type, unless set.</summary>
    public TObject? Target
    {
        get => field ??= Node as TObject ?? Node.Get<TObject>();
        init;
    }

    /// <summary>The look of every state that has none of its own.</summary>
    public required TData Default { get; init; }

    public TData this[params string[] states]
    {
        init => _data.Add((states, value));
    }

    public override void Invalidate(string? state)
    {
        if (Target.IsAlive())
            Apply(Target, LookOf(string.IsNullOrEmpty(StateOverride) ? state : StateOverride));
    }

    protected abstract void Apply(TObject target, TData data);

    private TData LookOf(string? state)
    {
        foreach (var (states, look) in _data)
        {
            if (Array.IndexOf(states, state) >= 0)
                return look;
        }

        return Default;
    }
}
