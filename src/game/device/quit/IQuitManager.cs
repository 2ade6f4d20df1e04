namespace Core.Quit;

/// <summary>Asks the player whether to leave the game.</summary>
internal interface IQuitManager
{
    /// <summary>Ends when the question starts to hide, or at once when it cannot be asked now.</summary>
    Task Show(string source);
}
