namespace Core;

public static class DiBindingExtensions
{
    /// <summary>Binds the components that a view offers, also after the container has started.</summary>
    public static void Bind(this Container container, ComponentBinding binding) => binding.BindInto(container);
}
