namespace Game.MiniGames.Digger;

/// <summary>The registry of Digger events.</summary>
internal sealed class DiggerManager(MiniGameFactory factory, MiniGameKind<DiggerModel> kind) : MiniGameManager<DiggerModel, DiggerRecord>(factory, kind);
