namespace Gemlace.Bake;

/// <summary>One folder of pictures with a theme: a saga page, a daily week or a page of the level pack.</summary>
/// <param name="Collection">"saga", "daily", "pack", "locations", "perfectlevel" or "lavaquest".</param>
/// <param name="Name">The folder's name, such as "01-seaside-stories".</param>
internal sealed record PicturePage(string Collection, string Name, string Title, IReadOnlyList<Picture> Pictures);
