namespace Core.Cheats;

/// <summary>A service that offers cheats. Bind it under this interface, in any container, and the panel finds it.</summary>
internal interface ICheatProvider
{
    /// <summary>Enumerated afresh each time the panel opens.</summary>
    IEnumerable<CheatList> Cheats { get; }

    /// <summary>Among lists of one header, those of a higher provider come first.</summary>
    int Priority { get; }
}
