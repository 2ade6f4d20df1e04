namespace Game.Socials;

internal sealed partial class SocialLoginWindow
{
    [Template(SocialLoginModel.Address)]
    private static Node Build()
    {
        var connect = Kit.Button(Art.Get("services/social/art/facebook"), "saveprogress.facebook.connect", Tone.Neutral, 900, 170)
            .Named("FacebookConnect");
        var connected = Kit.Tag("saveprogress.connected", Tone.Go, 440, 110);
        var logout = Kit.Button("saveprogress.logout", Tone.Stop, 400, 130).Named("FacebookDisconnect");
        var facebook = Kit.Group(
            connect.Node.ShownIn("Disconnected"),
            Kit.Row(40, Kit.Icon("services/social/art/facebook", 120).Node, connected.Node, logout.Node).ShownIn("Connected"));

        var dialog = Kit.Dialog("saveprogress.header",
            Kit.Showcase(Art.Get("services/social/art/cloud"), 480), Kit.Body("saveprogress.desc"), facebook.Sized(1000, 200));

        var view = dialog.Add(new SocialLoginWindow
        {
            _facebook = facebook.WithStates("Disconnected", "Connected"),
            _rootContainer = dialog.Content.WithStates("unknown_device", "editor_device", "android_device", "apple_device"),
        });
        connect.Clicked += view.FacebookConnect;
        logout.Clicked += view.FacebookDisconnect;
        return dialog;
    }
}
