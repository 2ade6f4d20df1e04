namespace Game.Levels;

/// <summary>The feature that a level belongs to.</summary>
internal enum LevelGroup
{
    Core,
    DailyPicture,
    Editor,
    EventLocation,
    LavaQuest,
    PerfectLevel,
    DressUp,
}
