namespace Core.Cheats;

/// <summary>What the cheat panel should do after a cheat has run.</summary>
internal enum CheatAction
{
    None,
    Hide,
    Quit,
}
