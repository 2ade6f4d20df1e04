namespace Game.MiniGames.Plinko;

/// <summary>What a moment of a round that a lesson waits for brought: the part of the board, and whether it was the landing.</summary>
internal readonly record struct TutorialActionContext(Node? WorldObject, bool IsFinish)
{
    public bool IsValid => WorldObject is not null;
}
