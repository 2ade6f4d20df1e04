namespace Game.MiniGames.Plinko;

/// <summary>What a thing on the board shows of its model, and how it answers being touched.</summary>
internal interface IPlinkoObjectView
{
    Animator? Animator { get; }

    void Initialize();

    void UpdateVisualState();

    void DoReaction(PlinkoPhysicsWorldObject? source);

    void DoTrigger(PlinkoPhysicsWorldObject? source);
}
