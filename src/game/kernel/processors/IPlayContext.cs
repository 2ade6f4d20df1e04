namespace Game.CoreKernel.Processors;

/// <summary>Marks what a builder knows of the play under way; each feature knows what lies behind it.</summary>
internal interface IPlayContext;
