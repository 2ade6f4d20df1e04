namespace Game.EmailCollection;

/// <summary>The window that asks for the address. Each opening starts with the box unticked.</summary>
internal sealed class EmailCollectionMainWindowModel(EmailCollectionManager manager, string template) : WindowModel(template)
{
    public const string Address = "email/MainWindow";

    public EmailCollectionManager Manager => manager;

    public bool IsConsent { get; set; }
}
