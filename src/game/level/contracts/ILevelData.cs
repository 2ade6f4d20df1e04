namespace Game.Levels;

/// <summary>The content of a level: for a board level, its board configuration.</summary>
internal interface ILevelData;
