namespace Game.CoreKernel.AnimationsGraph;

/// <summary>The level's data as feature processes see it. Each feature's processes know what lies behind it.</summary>
internal interface IGraphDataContext;
