/*
 * Draws an avatar image with a frame image over the same spot, loading each sprite separately.
 */
namespace Game.Players;

/// <summary>An avatar in its frame.</summary>
internal sealed class Portrait : Component
{
    internal required Image _avatar;
    internal required Image _frame;

    public static Portrait Build(float size)
    {
        // The avatar is drawn at 84 percent of the frame: a size of 150 gives an avatar of 126.
        var (avatar, frame) = (Kit.Icon((Sprite?)null, size * 0.84f), Kit.Icon((Sprite?)null, size));
        // Both images stay off until a sprite arrives, so no blank square shows while loading.
        avatar.Enabled = frame.Enabled = false;
        return new Node("Portrait", avatar, frame).Sized(size).Add(new Portrait { _avatar = avatar, _frame = frame });
    }

    /// <summary>
    /// Loads both parts side by side; the task ends when both have finished, though either may
    /// appear first.
    /// </summary>
    public Task Show(ItemReference? avatar, ItemReference? frame) => Task.WhenAll(Show(_avatar, avatar), Show(_frame, frame));

    // A campaign's item shows once its campaign has loaded.
    private static async Task Show(Image image, ItemReference? item)
    {
        using var loader = await image.LoadShown(item, loaded =>
        {
            image.Sprite = loaded?.Sprite;
            // An item that yields no sprite turns its image off instead of leaving an empty one
            // visible.
            image.Enabled = image.Sprite is not null;
        }, CancellationToken.None);
    }
}
