namespace Game.Lives;

/// <summary>The broken heart that an alert shows when leaving a level would cost a life. Lives never limit play, so only the developer build shows it.</summary>
internal sealed class LivesForfeit() : UIModuleInjection(Address, AlertParts.ContentRoot, "icon", int.MaxValue)
{
    public const string Address = "lives/(AlertWindowIcon) LivesForfeit";

    [Template(Address)]
    private static Node Build() => Kit.Showcase(Art.Get("lives/art/heart-broken")).Add<UIModule>();
}
