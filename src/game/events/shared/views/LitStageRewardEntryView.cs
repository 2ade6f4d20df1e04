namespace Game.Events;

/// <summary>
/// A stage reward's entry whose icon stands over a light that takes the look of its item, as the events that pay by
/// stages draw them. The grand prize's entry is larger and stands in the gold light, whatever it holds.
/// </summary>
internal abstract class LitStageRewardEntryView<TLight> : StageRewardEntryView where TLight : Component
{
    protected const float EntrySize = 150;
    protected const float FinalSize = 200;
    protected const string GrandPrizeLook = "Coin";

    private const float BubbleIcon = 120;

    // The light spreads beyond the icon on every side.
    private const float LightScale = 1.5f;

    internal TLight? _iconView;

    protected override async Task OnInitialized(Item? item, CancellationToken cancellation)
    {
        await base.OnInitialized(item, cancellation);
        if (item is not null && _iconView is { } light)
            ShowLook(light, item.AssetName);
    }

    /// <summary>The light behind an icon, at the light's own size.</summary>
    protected abstract TLight ComposeLight(float size);

    protected abstract void ShowLook(TLight light, string look);

    /// <summary>The entry with an icon of the given size.</summary>
    protected static Node Compose(LitStageRewardEntryView<TLight> view, float size)
    {
        var light = view._iconView = view.ComposeLight(size * LightScale);
        return Compose(view, size, light.Node);
    }

    /// <summary>The entry as a prize bubble lists it.</summary>
    protected static Node ComposeInBubble(LitStageRewardEntryView<TLight> view)
    {
        var light = view._iconView = view.ComposeLight(BubbleIcon * LightScale);
        return ComposeInBubble(view, BubbleIcon, light.Node);
    }

    /// <summary>The grand prize's entry, whose light the layout sets once and its item never changes.</summary>
    protected static Node ComposeFinal(LitStageRewardEntryView<TLight> view)
    {
        var node = Compose(view, FinalSize);
        view.ShowLook(view._iconView!, GrandPrizeLook);
        return node;
    }
}
