namespace Gemlace.Engine;

/// <summary>Makes the instance of a binding; see <see cref="Binder{T}.FromFactory{TFactory}"/>.</summary>
public interface IFactory<out T>
{
    T Create();
}
