namespace Gemlace.Server;

/// <summary>
/// One online service. Every class that implements this is found and made once; its constructor may ask for
/// <see cref="Database"/>, <see cref="Schedule"/>, <see cref="TimeProvider"/>, <see cref="ServerOptions"/> or another service.
/// </summary>
public interface IService
{
    void Map(Routes routes);
}
