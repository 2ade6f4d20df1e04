namespace Core.Startup;

internal static class SetupBindings
{
    /// <summary>Binds a setupable service as itself and its interfaces, made and registered when the container starts.</summary>
    public static Binder<T> BindSetupable<T>(this Container container) where T : class, ISetupable =>
        container.Bind<T>().WithInterfaces().FromFactory<SetupFactory<T>>().Eager();
}
