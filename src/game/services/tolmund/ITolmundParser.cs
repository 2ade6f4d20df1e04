namespace Core.Tolmund;

/// <summary>Decodes the profile that the server offers.</summary>
internal interface ITolmundParser
{
    /// <param name="data">The Base64 of its JSON.</param>
    /// <param name="isPrefab">Whether it is a template made by developers.</param>
    Task<Profile> Parse(long? saveID, string data, bool isPrefab);
}
