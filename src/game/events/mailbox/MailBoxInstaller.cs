namespace Game.MailBox;

/// <summary>The mail box lives for the whole run; its messages come as campaigns.</summary>
internal sealed class MailBoxInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<MailBoxTracker>().Eager();
        container.Bind<MailBoxManager>().WithInterfaces().Eager();
    }
}
