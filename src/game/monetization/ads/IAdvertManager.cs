using System.Diagnostics.CodeAnalysis;

namespace Core.Advert;

/// <summary>The placements of the ad configuration in force, by id.</summary>
internal interface IAdvertManager
{
    void Register(IAdvertPlacement placement);

    void Unregister(IAdvertPlacement placement);

    bool TryGetPlacement(string? placementID, [NotNullWhen(true)] out IAdvertPlacement? placement);

    bool TryGetPlacement<T>(string? placementID, [NotNullWhen(true)] out T? placement) where T : class;
}
