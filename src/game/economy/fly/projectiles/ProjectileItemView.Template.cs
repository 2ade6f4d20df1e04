/*
 * Builds the two projectile templates from one shared layout, the unlimited one larger and with an
 * infinity badge.
 */
using Core.Animation;

namespace Core.Fly;

internal sealed partial class ProjectileItemView
{
    [Template("economy/Projectile")]
    private static Node Build() => Projectile(150);

    [Template("economy/UnlimitedProjectile")]
    private static Node BuildUnlimited() => Projectile(220).With(Kit.Icon(Icons.Infinity, 130).At(Anchor.MiddleCenter, 60, -60));

    private static Node Projectile(float size)
    {
        // Has no sprite yet; Initialize loads the pack's icon into it after each spawn.
        var icon = Kit.Icon((Sprite?)null, size);
        // The glow outgrows the icon: 150 gives 315.
        var root = new Node("Projectile", Kit.Glow(size * 2.1f), icon, Kit.Sparkles(size, size, rate: 9));
        root.Add(new Canvas { TakesRaycasts = false });
        root.Add(new CanvasGroup { Alpha = 0 });
        root.Add(new FlyItemUI { _view = icon, _lerpAnimatorAlpha = root.Add<LerpAnimatorAlphaComponent>() });
        return root.Add(new ProjectileItemView { _image = icon });
    }
}
