namespace Game.EmailCollection;

[Server]
internal static class Server
{
    public const string PostOffice = nameof(PostOffice);

    /// <summary>Only the developer panel speaks to it.</summary>
    public const string PostOfficeAdmin = nameof(PostOfficeAdmin);
}
