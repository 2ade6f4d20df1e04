/*
 * Builds the account-linking dialog and ties its buttons to the window's methods. Account makes a
 * row for one service that holds both its connect button and its connected view, and the row's
 * state picks the one to show. The window sets these states by name, so the strings here must
 * match those in its constants and in DeviceState.
 */
namespace Game.Socials;

internal sealed partial class SocialLoginWindow
{
    [Template(SocialLoginModel.Address)]
    private static Node Build()
    {
        var (facebook, connect, logout) = Account("Facebook", "services/social/art/facebook", "saveprogress.facebook.connect", Tone.Neutral);
        var (apple, appleConnect, appleLogout) = Account("Apple", "services/social/art/apple", "saveprogress.apple.connect", Tone.Plum);
        // Only Apple's devices sign in with Apple.
        var appleSlot = Kit.Group(apple).Sized(1000, 200).ShownIn("apple_device", "editor_device");

        var dialog = Kit.Dialog("saveprogress.header",
            Kit.Showcase(Art.Get("services/social/art/cloud"), 480), Kit.Body("saveprogress.desc"), facebook, appleSlot);

        // The window must exist before the buttons are hooked, since their handlers are its
        // methods. In the android_device and unknown_device states the Apple slot is not shown.
        var view = dialog.Add(new SocialLoginWindow
        {
            _facebook = facebook.WithStates("Disconnected", "Connected"),
            _appleSignIn = apple.WithStates("Disconnected", "Connected"),
            _rootContainer = dialog.Content.WithStates("unknown_device", "editor_device", "android_device", "apple_device"),
        });
        connect.Clicked += view.FacebookConnect;
        logout.Clicked += view.FacebookDisconnect;
        appleConnect.Clicked += view.AppleConnect;
        appleLogout.Clicked += view.AppleDisconnect;
        return dialog;
    }

    /// <summary>
    /// Hands back the two buttons along with the row, because Build can hook them only after it has
    /// made the window.
    /// </summary>
    private static (Node Row, KitButton Connect, KitButton Logout) Account(string name, string art, string connectText, Tone tone)
    {
        var connect = Kit.Button(Art.Get(art), connectText, tone, 900, 170).Named(name + "Connect");
        var logout = Kit.Button("saveprogress.logout", Tone.Stop, 400, 130).Named(name + "Disconnect");
        var connected = Kit.Row(12, Kit.Icon(Icons.Check, 76).Node, Kit.Text("saveprogress.connected", 64, Ink.Brown).Node);
        var row = Kit.Group(
            connect.Node.ShownIn("Disconnected"),
            Kit.Row(36, Kit.Icon(art, 120).Node, connected, logout.Node).ShownIn("Connected"));
        return (row.Sized(1000, 200), connect, logout);
    }
}
