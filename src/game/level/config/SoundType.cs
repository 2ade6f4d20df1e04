namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>The moments of the board game that have a sound.</summary>
internal enum SoundType
{
    Pick,
    Drop,
    Fly,
    Shelf,
    Wrong,
    FinalShine,
    UnlockStash,
    SegmentCompleted,
    ColorFilled,
    UseTrickShelfCleaner,
    UseTrickWand,
    UseTrickMagnet,
    UseTrickColorLens,
    BonusLevelConvert,
    UnknownBlockReveal,
}
