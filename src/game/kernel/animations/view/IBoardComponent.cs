namespace Game.CoreKernel.AnimationsGraph.View;

/// <summary>Marks a part of the board that the graph's views may hold.</summary>
internal interface IBoardComponent;
