/*
 * Lets the game log in, log out and track events, with login callbacks that may be null.
 */
namespace Core.Facebook;

internal interface IFacebookManager
{
    void Login(Action? onSuccess, Action<string>? onFailure);

    void Logout();

    void Track(string @event, IReadOnlyDictionary<string, object> parameters);

    void TrackPurchase(float price, string currency, string productID, string transactionID);
}
