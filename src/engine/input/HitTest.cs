namespace Gemlace.Engine;

internal static class HitTest
{
    public static PointerHit? Find(Vector2 screenPoint, List<PointerHit>? all) => null;
}
