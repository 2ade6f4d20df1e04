using System.Diagnostics.CodeAnalysis;

namespace Core.Advert;

/// <summary>Has no configuration, and an ad slot that nobody gets.</summary>
internal sealed class AdvertRepository
{
    public AdvertConfig? Config => null;

    public bool TryReserve(IAdvertPlacement placement, [NotNullWhen(true)] out IDisposable? reservation)
    {
        reservation = null;
        return false;
    }
}

internal sealed class PendingAdvertProvider : IAdvertProvider
{
    public bool IsBusy => false;
}
