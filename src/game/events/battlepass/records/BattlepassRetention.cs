namespace Game.Battlepass;

/// <summary>How long a run's record is kept. A record stays while any of its flags holds.</summary>
[Flags]
internal enum BattlepassRetention
{
    None = 0,
    KeepD7 = 1,
    KeepD14 = 2,
    KeepD30 = 4,
    KeepD180 = 8,

    /// <summary>The newest run of its pass.</summary>
    KeepLast = 16,
}
