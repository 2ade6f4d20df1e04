namespace Gemlace.Engine;

/// <summary>The present values of an animator's parameters. A set trigger holds its turn, so that triggers act in the order set.</summary>
internal sealed class ParameterValues
{
    private readonly Dictionary<int, double> _values = [];
    private readonly List<int> _usedTriggers = [];
    private long _turn;

    /// <summary>Moves on with every change of a value, so that whoever reads the values knows when to read them again.</summary>
    public int Version { get; private set; }

    public double this[int hash]
    {
        get => _values.GetValueOrDefault(hash);
        set
        {
            if (this[hash] == value)
                return;

            _values[hash] = value;
            Version++;
        }
    }

    public void SetTrigger(int hash)
    {
        _values[hash] = ++_turn;
        Version++;
    }

    public void Clear()
    {
        _values.Clear();
        Version++;
    }

    /// <summary>Null when a condition fails; otherwise the turn of the trigger it needs, or the last turn if it needs none.</summary>
    public double? TurnOf(When[] conditions)
    {
        var turn = double.MaxValue;
        foreach (var condition in conditions)
        {
            var value = this[condition.Parameter.Hash];
            if (!condition.Holds(value))
                return null;
            if (condition.Parameter.Type == AnimatorParameterType.Trigger)
                turn = Math.Min(turn, value);
        }

        return turn;
    }

    /// <summary>A used trigger stays set until <see cref="ResetUsedTriggers"/>, so that every layer gets to see it.</summary>
    public void Use(When[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (condition.Parameter.Type == AnimatorParameterType.Trigger)
                _usedTriggers.Add(condition.Parameter.Hash);
        }
    }

    public void ResetUsedTriggers()
    {
        if (_usedTriggers.Count == 0)
            return;

        foreach (var hash in _usedTriggers)
            _values.Remove(hash);
        _usedTriggers.Clear();
        Version++;
    }
}
