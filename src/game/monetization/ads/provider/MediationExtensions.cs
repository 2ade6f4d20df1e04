/*
 * Sorts ad error codes into Offline for the three network ones and Unknown for every other.
 */
using Gemlace.Platform;

namespace Core.Advert;

internal static class MediationExtensions
{
    public static AdvertStatus ToAdvertStatus(int code) =>
        code is AdError.NoNetwork or AdError.NetworkTimeout or AdError.NetworkError ? AdvertStatus.Offline : AdvertStatus.Unknown;
}
