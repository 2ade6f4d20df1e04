namespace Game.CoreKernel.Processors;

/// <summary>The kind of a feature process; its value is the process's bit in a context's set of types.</summary>
internal enum FeatureProcessType
{
    Admin = 0,
    Awake = 1,
    Extract = 2,
    ExtractData = 3,
    AddHole = 4,
    AddTarget = 5,
    Target = 6,
    Stash = 7,
    Layer = 8,
    BlockerKeyLock = 9,
    PreConveyor = 10,
    Box = 11,
    Ice = 12,
    Conveyor = 13,
    Generator = 14,
    MysteryBox = 15,
    Bomb = 16,
    Hidden = 17,
    DynamicBlocker = 18,
    Path = 19,
    WinLose = 20,
    Revive = 21,
    Count = 22,
}
