namespace Game.CoreKernel.Processors;

/// <summary>The kind of a level object. <see cref="Count"/> also stands for no kind in particular.</summary>
internal enum LevelObjectType
{
    Cell = 0,
    Target = 1,
    Stash = 2,
    Layer = 3,
    Symbol = 4,
    Generator = 5,
    Box = 6,
    BlockerKeyLock = 7,
    MysteryBox = 8,
    Rope = 9,
    Hidden = 10,
    Ice = 11,
    Bomb = 12,
    TextDecor = 13,
    ImageDecor = 14,
    Revive = 15,
    GoldenSymbol = 16,
    DynamicBlockerSeat = 17,
    DynamicBlocker = 18,
    Conveyor = 19,
    Count = 20,
}
