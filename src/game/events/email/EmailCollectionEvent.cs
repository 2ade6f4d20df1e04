namespace Game.EmailCollection;

/// <summary>The player's address has been confirmed through the link of its mail.</summary>
internal sealed class EmailCollectionEvent(string type, string userID) : Event(type)
{
    public const string CONFIRMED = "EmailCollectionEvent.CONFIRMED";

    public string UserID => userID;
}
