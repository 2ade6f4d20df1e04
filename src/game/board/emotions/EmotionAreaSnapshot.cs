namespace Game.CoreKernel.Gemlace.View;

/// <summary>The area round a cell, as it was before a placement.</summary>
internal sealed record EmotionAreaSnapshot(BoardModel Model, Vector2Int Start);
