namespace Game.CoreKernel.Gemlace.View;

/// <summary>A pooled thing on the board, and the names of the looks that such things have.</summary>
internal interface IBoardItemView : IPooledGameObject
{
    const string IDLE = "IDLE";
    const string COLLAPSED = "COLLAPSED";
    const string SELECTED = "SELECTED";
}
