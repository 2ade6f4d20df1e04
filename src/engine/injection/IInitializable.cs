namespace Gemlace.Engine;

/// <summary>A service bound under this contract is initialised when its container starts, once all eager services exist.</summary>
public interface IInitializable
{
    void Initialize();
}
