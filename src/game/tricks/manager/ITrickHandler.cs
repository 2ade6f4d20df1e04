namespace Game.Tricks;

/// <summary>Carries one kind of trick out on the board. It spends nothing: that is the manager's job.</summary>
internal interface ITrickHandler
{
    /// <summary>Answers whether the trick took effect.</summary>
    Task<bool> Activate();

    /// <summary>Abandons a pick that is under way. A board change that has begun is left to finish.</summary>
    void Deactivate();
}
