namespace Gemlace.Engine;

/// <summary>A service that is called after every disposable service of its container has been disposed.</summary>
public interface ILateDisposable
{
    void LateDispose();
}
