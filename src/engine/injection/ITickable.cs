namespace Gemlace.Engine;

/// <summary>A service bound under this contract is called in every update of its started container.</summary>
public interface ITickable
{
    void Tick();
}
