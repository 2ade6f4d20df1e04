namespace Core.Profiles;

/// <summary>The audience that the player's attribution puts them in.</summary>
internal enum ConfigType
{
    Default = 0,
    Adroas = 1,
    Incent = 2,
    PuzzlePlay = 3,
    Incent3 = 5,
    Adroas3 = 6,
    Incent4 = 7,
}
