namespace Game.EmailCollection;

/// <summary>E-mail collection lives for the whole run, so that the confirmation link reaches it whenever it comes.</summary>
internal sealed class EmailCollectionInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<EmailCollectionSettings>()).WithInterfaces();
        container.Bind<EmailCollectionTracker>().Eager();
        container.Bind<EmailCollectionManager>().WithInterfaces().Eager();
        container.Bind<ConfirmationLinkInbox>().Eager();
    }
}
