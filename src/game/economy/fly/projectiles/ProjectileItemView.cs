namespace Core.Fly;

/// <summary>Lets one projectile template carry the icon of any item.</summary>
internal sealed partial class ProjectileItemView : Component
{
    internal required Image _image;

    public Task Initialize(IPack pack, CancellationToken cancellationToken) => _image.ShowItemIcon(pack.Reference, cancellationToken);
}
