namespace Core.Social;

/// <summary>A saved record of the player's account on one social network.</summary>
internal interface ISocialProfile
{
    /// <summary>A short lower-case name. With "ID" added, it is the cloud save's parameter for the account.</summary>
    string SocialNetwork { get; }

    /// <summary>Null unless connected.</summary>
    string? SocialID { get; }

    /// <summary>
    /// What the network's service gives the signed-in account, which proves the link to the cloud save: null unless
    /// the service is signed in to <see cref="SocialID"/> now. It is never kept in the profile.
    /// </summary>
    string? SocialToken => null;

    string? FirstName { get; }

    string? LastName { get; }

    string? Email { get; }

    bool Connected { get; }

    /// <param name="platform">As in <see cref="Device.Platform"/>.</param>
    bool IsSupported(string platform);

    /// <summary>Forgets the account.</summary>
    void Reset() { }
}
