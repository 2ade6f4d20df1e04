namespace Core;

/// <summary>The outcome of a step: a success with a value, or a failure. The default is a failure.</summary>
public readonly struct Result<T>
{
    private Result(T value)
    {
        Value = value;
        Success = true;
    }

    /// <summary>The type's default on a failure.</summary>
    public T Value { get; }

    public bool Success { get; }

    public static implicit operator Result<T>(T value) => Succeed(value);

    public static Result<T> Succeed(T value) => new(value);

    public static Result<T> Failure() => default;
}
