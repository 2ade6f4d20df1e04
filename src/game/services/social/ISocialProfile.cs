namespace Core.Social;

/// <summary>A saved record of the player's account on one social network.</summary>
internal interface ISocialProfile
{
    /// <summary>A short lower-case name. With "ID" added, it is the cloud save's parameter for the account.</summary>
    string SocialNetwork { get; }

    /// <summary>Null unless connected.</summary>
    string? SocialID { get; }

    string? FirstName { get; }

    string? LastName { get; }

    string? Email { get; }

    bool Connected { get; }

    /// <param name="platform">As in <see cref="Device.Platform"/>.</param>
    bool IsSupported(string platform);

    /// <summary>Forgets the account.</summary>
    void Reset() { }
}
