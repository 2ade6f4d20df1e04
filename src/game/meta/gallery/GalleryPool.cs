namespace Module.Game.MetaGallery.Runtime.UI;

internal static class GalleryPool
{
    /// <summary>A view from the shared pool. A new one is injected before it wakes.</summary>
    public static T TakePooled<T>(this Container container, Template<T> template, Node parent) where T : Component, IPooledGameObject =>
        GameObjectsPool.Instance.Get(template, parent, source =>
        {
            var node = source.InstantiateInactive();
            container.InjectTree(node);
            return node.Require<T>();
        });
}
