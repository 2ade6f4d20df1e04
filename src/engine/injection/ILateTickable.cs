namespace Gemlace.Engine;

/// <summary>A service bound under this contract is called in every late update of its started container.</summary>
public interface ILateTickable
{
    void LateTick();
}
