using Game.Gallery;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>Shows the cheat buttons of a page or tile while the cheat panel asks for them.</summary>
internal sealed class DeveloperButtons : Component
{
    internal required Node _buttons;

    /// <summary>A row that is empty, and stays hidden, in a player's build.</summary>
    public static Node AddTo(Node owner, params (string Caption, Action Action)[] cheats)
    {
        var row = Kit.Row(12).Named("Cheats").IgnoreLayout().Inactive();
        owner.With(row);
        if (!Constants.Admin)
            return row;

        foreach (var (caption, action) in cheats)
            row.With(Kit.Button(default, Tone.Neutral, 180, 90).Saying(caption).Named(caption).OnClick(action));
        owner.Add(new DeveloperButtons { _buttons = row });
        return row;
    }

    protected override void LateUpdate() => _buttons.SetActive(GalleryCheats.ShowCheats);
}
