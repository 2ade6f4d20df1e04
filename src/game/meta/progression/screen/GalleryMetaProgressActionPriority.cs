/*
 * Holds the key of the gallery's progress action, spelled like its constant.
 */
namespace Game.Gallery;

[ActionPriority]
internal static class GalleryMetaProgressActionPriority
{
    public const string ChangeProgress = nameof(ChangeProgress);
}
