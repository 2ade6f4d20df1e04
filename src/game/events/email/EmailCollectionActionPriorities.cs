namespace Game.EmailCollection;

[ActionPriority]
internal static class EmailCollectionActionPriorities
{
    /// <summary>A window that waits for its turn on entering a screen.</summary>
    public const string EmailCollectionEnqueueDisplay = nameof(EmailCollectionEnqueueDisplay);

    /// <summary>A window that a trigger in play asks for at once.</summary>
    public const string EmailCollectionExecuteDisplay = nameof(EmailCollectionExecuteDisplay);
}
