namespace Game.LevelEditor;

/// <summary>Who the level service says the developer is, and what they may do.</summary>
internal interface IUser
{
    string? DisplayName { get; }

    string? GivenName { get; }

    string? Surname { get; }

    string? Email { get; }

    string? Role { get; }
}
