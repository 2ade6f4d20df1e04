namespace Game.Tricks;

/// <summary>A trick whose cells can be given instead of picked.</summary>
internal interface ISelectionTrickHandler : ITrickHandler
{
    Task<bool> ActivateWithSelection(Vector2Int[] selection);
}
