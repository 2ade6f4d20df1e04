using static Core.Cheats.CheatControls;

namespace Core.Cheats;

internal sealed partial class DebugConsole
{
    private const float ListWidth = 1360;

    // Over the banner ad, which lies above the whole game; under the stand-ins' sheets, which take all input while they show.
    private const int SortingOrder = Gemlace.Platform.SystemSheet.SortingOrder - 1;

    /// <summary>Where the features' developer controls go, in the toolbar.</summary>
    public const string AdminControlRoot = "root";

    [Template(Address)]
    private static Node Build()
    {
        var corner = Kit.Shape(Palette.Night, 64, 64, 16).Named("Developer").At(Anchor.UpperRight).With(Kit.Icon(Icons.Edit, 44));
        corner.RaycastTarget = true;

        // A row of its own under the toolbar, wide enough that what is typed reads from its start.
        var search = Field("Search", "", ListWidth);
        search.Placeholder!.Require<Label>().Text = "Search";
        var searchRow = Row(search.Node).Band(Anchor.UpperCenter, RowHeight, -36 - RowHeight - Gap, 40);
        var list = Kit.Scroll(Gap).Stretch(0, 150 + RowHeight + Gap, 0, 0);
        var toolbar = Row().Band(Anchor.UpperCenter, RowHeight, -36, 40);
        var window = Sheet("Window").With(Kit.Portrait(list, searchRow, toolbar));

        var info = Text("", ListWidth).Aligned(Anchor.MiddleCenter).Sized(ListWidth, 1800);
        var infoBox = Sheet("Info").With(info);
        // Each sheet covers the whole window and answers whatever the game has blocked under it: a console that only
        // a key can close would be a console that seems to hang.
        window.Add<ModalInput>();
        infoBox.Add<ModalInput>();

        // Without a camera the canvas lies over everything that the game draws.
        var root = new Node(Address, corner, window, infoBox);
        root.Add(new Canvas { SortingLayer = SortingLayers.Names[^1], SortingOrder = SortingOrder });
        root.Add<CanvasScaler>();
        var view = root.Add(new DebugConsole
        {
            _corner = corner,
            _window = window,
            _search = search,
            _list = list,
            _infoBox = infoBox,
            _info = info,
            _controls = window.Add<UIModuleInjector>(),
        });

        corner.Node.Add<Button>().OnClick(view.Toggle);
        infoBox.Add<Button>().OnClick(view.HideInfo);
        // The widths leave room on the canvas for the features' developer controls between the pages and close, which
        // stays at the right.
        var close = Button("Close", 170, Tone.Stop, view.Hide).Node.Parent!;
        toolbar.With(
            Button("Cheats", 200, Tone.Go, () => view.ShowPage(view._cheats)).Node.Parent!,
            Button("Log", 150, Tone.Go, () => view.ShowPage(view._log)).Node.Parent!,
            new Node("Spacer").Sized(260, RowHeight),
            Row().Named("Controls").AsModuleRoot(AdminControlRoot),
            close);
        view._close = close;
        return root;
    }

    // Opaque: the board's or the gallery's colours behind its small words would make them hard to read.
    private static Node Sheet(string name) =>
        new Node(name).Stretch().Inactive().Add(new Image { Color = Palette.Night }).Node;
}
