namespace Game.MiniGames.Digger;

/// <summary>How long a finished instance's record stays in the profile.</summary>
[Flags]
internal enum DiggerRetention
{
    None = 0,
    KeepD7 = 1,
    KeepD14 = 2,
    KeepD30 = 4,
    KeepD180 = 8,
    KeepLast = 16,
}
