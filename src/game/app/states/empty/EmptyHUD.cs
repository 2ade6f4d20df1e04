namespace Core.States;

/// <summary>Names the empty state, and has a button that enters it afresh.</summary>
internal sealed class EmptyHUD : HUD
{
    [Template("app/EmptyHUD")]
    private static Node Build()
    {
        var reload = Kit.Button(Icons.Retry, "empty.reload", Tone.Neutral, 620);
        reload.Clicked += reload.Node.Add<EmptyButtonHelper>().Go;
        return Kit.Hud(Kit.Column(Kit.Icon("app/art/logo-gem", 420), Kit.Title("empty.title"), reload)).Add<EmptyHUD>();
    }
}
