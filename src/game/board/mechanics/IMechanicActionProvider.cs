namespace Game.CoreKernel.Mechanics;

/// <summary>A level feature that adds a step to every move.</summary>
internal interface IMechanicActionProvider
{
    /// <summary>An <c>ActionBase&lt;Void, Void&gt;</c> whose constructor takes the board model and the board view, if any.</summary>
    Type ActionType { get; }
}
