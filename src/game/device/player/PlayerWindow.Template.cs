/*
 * Builds the player window's node tree and connects its controls to the view. The dialog holds the
 * portrait, the nickname field, two item tabs sharing one well, and the save buttons. The view
 * must be added before the wiring, since the handlers are its methods.
 */
namespace Game.Players;

internal sealed partial class PlayerWindow
{
    [Template(PlayerWindowModel.Address)]
    private static Node Build()
    {
        var portrait = Portrait.Build(280);
        var input = Kit.Field("Nickname", "profile.nickname", 560);
        var edit = Kit.IconButton("Edit", Icons.Edit, size: 116);
        var (avatars, frames) = (new PlayerItemsTab("profile.avatars"), new PlayerItemsTab("profile.frames"));
        var lists = Kit.Well(DialogFrame.ContentWidth, 540).With(avatars.Scroll, frames.Scroll);
        var save = Kit.Button("profile.save");
        var saveProgress = Kit.IconButton("Save progress", Art.Get("services/social/art/cloud"), Tone.Neutral, Kit.ButtonHeight);

        var dialog = Kit.Dialog("profile.title", Kit.Row(22, portrait, input, edit), Kit.Row(avatars.Tab, frames.Tab), lists, Kit.Row(saveProgress, save));
        var view = dialog.Add(new PlayerWindow { _input = input, _portrait = portrait, _avatars = avatars, _frames = frames, _save = save.WithModes() });
        // Each pass of the loop has its own tab variable, so each click handler shows its own tab
        // and not the last one.
        foreach (var tab in (PlayerItemsTab[])[avatars, frames])
            tab.Tab.Node.Require<Button>().Clicked += () => view.ShowTab(tab);
        input.ValueChanged += view.OnNicknameChange;
        edit.Clicked += view.OnNicknameEdit;
        save.Clicked += view.Save;
        saveProgress.Clicked += view.OnSaveProgress;
        return dialog;
    }
}
