/*
 * Names the server entry under which AdvertFeaturesProvider finds the bid floor address.
 */
namespace Core.Advert;

[Server]
internal static class Server
{
    public const string BidFloor = "BidFloor";
}
