namespace Game.MiniGames.Plinko;

/// <summary>The registry of Plinko events.</summary>
internal sealed class PlinkoManager(MiniGameFactory factory, MiniGameKind<PlinkoModel> kind) : MiniGameManager<PlinkoModel, PlinkoRecord>(factory, kind);
