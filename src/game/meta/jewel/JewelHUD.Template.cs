/*
 * Builds the node tree of the jewel screen and hands its parts to the HUD component, which fills
 * them in later. The grid lies in a rounded, masked well, and the well in a card under the title.
 * No level views are made here; the HUD gets a template and creates them as it needs them.
 */
namespace Game.Jewel;

internal sealed partial class JewelHUD
{
    private const float FadeHeight = 150;

    [Template("meta/JewelHUD")]
    private static Node Build()
    {
        var content = new Node("Levels").AsGrid(3, JewelLevelView.Size, 34, Anchor.UpperCenter);
        var grid = content.Require<GridLayoutGroup>();
        // JewelGridWindow reads this padding along with the cell height and the gap, so a change
        // here also moves the rows it calculates.
        grid.Padding = new Padding(0, 90, 0, 50);

        // The fades are siblings of the grid, so they stay at the edges of the well when the grid
        // is moved up to centre a row.
        var fadeTop = BuildFade(Anchor.UpperCenter, Palette.Ink, Palette.Ink.WithAlpha(0));
        var fadeBottom = BuildFade(Anchor.LowerCenter, Palette.Ink.WithAlpha(0), Palette.Ink);
        var well = Kit.Shape(Palette.Ink, 0, 0, 56).Named("Viewport").Stretch(26).With(content, fadeTop, fadeBottom);
        well.Node.Add(new RectMask { Radius = well.Radius });

        var title = Kit.TitlePlate("meta.jewel.title", 820).At(Anchor.UpperCenter, 0, 100);
        var frame = Kit.Card(Tone.Plum, 0, 0, 80).Stretch(40, 360, 40, 390).With(well, title);

        var play = Kit.Button(Icons.Play, new LocalizationText("meta.jewel.play", ""), Tone.Go, 820, 220).Named("Play").Breathing();
        // Shares the button's face with the play content; the state set in UpdatePlayButton
        // decides which of the two shows.
        var finished = Kit.Title("meta.jewel.finished").Stretch().ShownIn(DisabledState);
        play.Content.ShownIn(EnabledState);
        play.Face.With(finished);

        var coins = Kit.Counter(CommonItems.Coin).At(Anchor.UpperLeft, 30, -64);
        var root = Kit.Hud(frame, play.At(Anchor.LowerCenter, 0, 90), coins, MetaHUDParts.Corner());
        root.Add(new WidgetController
        {
            Settings = [new ItemWidgetSettings(CommonItems.Coin, WidgetState.BackgroundPart), .. MetaHUDParts.CornerSettings()],
        });

        var hud = root.Add(new JewelHUD
        {
            _viewport = well,
            _grid = grid,
            _levelTemplate = new Template<JewelLevelView>(JewelLevelView.Build),
            _fadeTop = fadeTop,
            _fadeBottom = fadeBottom,
            _playButton = play,
            _playButtonStateView = play.Node.WithStates(EnabledState, DisabledState),
            _playLabel = play.Caption,
        });
        // The current level is looked up at the click, so the handler stays right after the
        // progress moves on.
        play.Clicked += hud.PlayCurrentLevel;
        return hud;
    }

    private static Node BuildFade(Anchor edge, Color top, Color bottom)
    {
        var fade = Kit.Shape(top, 0, 0, 0).Named("Fade");
        fade.BottomFill = bottom;
        return fade.Node.Band(edge, FadeHeight);
    }
}
