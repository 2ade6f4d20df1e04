namespace Game.Tricks;

/// <summary>Carries one kind of trick out on the board.</summary>
internal interface ITrickHandler
{
    /// <summary>Answers whether the trick took effect.</summary>
    Task<bool> Activate();

    void Deactivate();
}
