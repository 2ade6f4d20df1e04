/*
 * Builds the welcome dialog with its picture, timer, text and two buttons, and adds the
 * WinstreakWelcomeWindow that runs it. The view is created after the buttons, because it keeps the
 * rewards button as the tooltip's anchor, and before their clicks are wired to its methods.
 */
namespace Game.Winstreak;

internal sealed partial class WinstreakWelcomeWindow
{
    public const string Address = "winstreak/WelcomeWindow";

    [Template(Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(440);
        var showcase = Kit.Showcase(Art.Get("winstreak/art/welcome"), 620);
        var rewards = Kit.Button(Icons.Gift, "winstreak.welcome.rewards", Tone.Neutral, 460);
        var start = Kit.Button("winstreak.welcome.start", Tone.Go, 460).Breathing();
        var dialog = Kit.Dialog("winstreak.title",
            showcase, timer.Node, Kit.Body("winstreak.welcome.text").Preferred(900), Kit.Row(40, rewards.Node, start.Node));
        // The place in _itemsOrder is the sort key for the rewards in the tooltip, so coins come
        // before energy.
        var view = dialog.Add(new WinstreakWelcomeWindow
        {
            _tooltip = new AssetReference(WinstreakTooltipContent.Address),
            _tooltipAnchor = rewards.Node,
            _timer = timer,
            _itemsOrder = [CommonItems.Coin, CommonItems.Energy, ItemReference.At("economy/items/Magnet"), ItemReference.At("economy/items/Wand")],
        });
        rewards.Clicked += view.OnInfoClick;
        start.Clicked += view.OnStartClick;
        return dialog.Node;
    }
}
