namespace Game.MiniGames.Digger;

/// <summary>A gem under the covers. The field may lay it the other way round from its picture.</summary>
internal sealed class DiggerFieldGemUI : BaseDiggerFieldObjectUI
{
    public const string Address = "digger/DiggerGem";

    public void Initialize(Sprite? sprite, float width, float height, bool rotated) => BaseInitialize(sprite, width, height, rotated);

    [Template(Address)]
    private static Node Build()
    {
        var (root, image, inner) = Frame("Gem");
        return root.Add(new DiggerFieldGemUI { _image = image, _root = inner });
    }
}
