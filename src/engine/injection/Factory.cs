namespace Gemlace.Engine;

/// <summary>Makes injected objects from two run-time values, for a class that should not hold the whole container.</summary>
public class Factory<TFirst, TSecond, T>(Container container)
{
    public T Create(TFirst first, TSecond second) => container.Instantiate<T>(Argument.Of(first), Argument.Of(second));
}
