/*
 * Checks the chip pickers of the editor: a panel that stays open and keeps a choice, and pop-ups
 * that report one click through a callback and close. Chips are the children of a picker's content
 * node, in the order of the offered values, so the tests match a chip to its value by position.
 * Pickers are built from templates, injected from the fixture's container and only then switched
 * on.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.Tests;

public sealed class PickerTests : IDisposable
{
    private readonly EditingFixture _board;
    private readonly LevelEditorSettings _settings;

    public PickerTests()
    {
        // The shipped settings are needed because the tests compare chip pictures with the sprites
        // configured there.
        _board = new EditingFixture(shippedSettings: true);
        _settings = _board.Container.Resolve<LevelEditorSettings>();
    }

    public void Dispose() => _board.Dispose();

    [Fact]
    public void ThePanelLightsOnlyTheClickedChipAndKeepsItsChoiceAcrossRebuilds()
    {
        var panel = Open<MechanicsPickPanel>(MechanicsPickPanel.Address);
        var chips = Chips(panel._content);
        Assert.Equal(Enum.GetValues<MechanicType>().Length, chips.Count);
        Assert.Equal([MechanicType.None], Lit(chips, Enum.GetValues<MechanicType>()));
        Assert.Equal(_settings.GetMechanicConfig(MechanicType.SelectedArea)!.Sprite, chips[1].Children[0].Require<Image>().Sprite);

        // The enum value serves as the chip's index, which holds as long as the values run from 0
        // without gaps.
        chips[(int)MechanicType.BlockedArea].Require<Button>().Press();
        Assert.Equal(MechanicType.BlockedArea, panel.Selected);
        Assert.Equal([MechanicType.BlockedArea], Lit(chips, Enum.GetValues<MechanicType>()));

        panel.Node.SetActive(false);
        panel.Node.SetActive(true);
        // The chips are read from the content again, since nodes fetched before the panel was
        // switched off and on may no longer be the ones shown.
        Assert.Equal([MechanicType.BlockedArea], Lit(Chips(panel._content), Enum.GetValues<MechanicType>()));
    }

    [Fact]
    public void APanelWhoseChoiceIsNotOfferedLightsNoChip()
    {
        var content = new Node("content");
        // The node stays inactive until its fields, its injected services and its choice are set,
        // so the panel first becomes active with all of them in place.
        var node = new Node("picker", content).Inactive();
        var panel = node.Add(new SelectedAreasOnly { _itemTemplate = Assets.Get<Template>(PickerChip.Address), _content = content });
        _board.Container.InjectTree(node);
        panel.Selected = MechanicType.BlockedArea;
        Scene.Add(node).SetActive(true);

        Assert.Single(Chips(content));
        Assert.Empty(Lit(Chips(content), [MechanicType.SelectedArea]));
    }

    [Fact]
    public void APopUpReportsTheClickedTypeEvenWhenItWasAlreadyChosenAndCloses()
    {
        var blocks = Open<SingleBlockSelectionWindow>(SingleBlockSelectionWindow.Address);
        var reported = new List<BlockType>();
        BlockType[] offered = [BlockType.Block2, BlockType.Block5, BlockType.Block7];
        blocks.Open(offered, BlockType.Block5, reported.Add);
        Assert.True(blocks.Node.ActiveSelf);
        var chips = Chips(blocks._content);
        Assert.Equal([BlockType.Block5], Lit(chips, offered));
        Assert.Equal(_settings.GetBlockConfig(BlockType.Block7)!.Sprite, chips[2].Children[0].Require<Image>().Sprite);

        // Block5 was passed in as the current choice, so this click changes nothing in the
        // selection, yet the callback must run and the window must close.
        chips[1].Require<Button>().Press();
        Assert.Equal([BlockType.Block5], reported);
        Assert.Equal(BlockType.Block5, blocks.SelectedChip);
        Assert.False(blocks.Node.ActiveSelf);

        blocks.Open(offered, BlockType.Block5, reported.Add);
        Chips(blocks._content)[0].Require<Button>().Press();
        Assert.Equal((BlockType.Block2, BlockType.Block2), (reported[^1], blocks.SelectedChip));

        var mechanics = Open<SingleMechanicSelectionWindow>(SingleMechanicSelectionWindow.Address);
        // Starts as null so that a callback that never ran can be told from an answer of None.
        MechanicType? answer = null;
        mechanics.Open([MechanicType.SelectedArea, MechanicType.BlockedArea], MechanicType.None, type => answer = type);
        Chips(mechanics._content)[1].Require<Button>().Press();
        Assert.Equal((MechanicType.BlockedArea, MechanicType.BlockedArea), (answer, mechanics.Selected));
        Assert.False(mechanics.Node.ActiveSelf);
    }

    [Fact]
    public void TheEditorsScreenHoldsThePopUpsHidden()
    {
        var hud = Assets.Get<Template>(Game.LevelEditor.LevelEditorHUD.Address).Build();
        // Passing true includes inactive nodes in the search, which the hidden pop-ups need in
        // order to be found. A picker missing from the screen fails the test at the dereference.
        foreach (var picker in new Component?[] { hud.GetInChildren<MechanicsPickPanel>(true), hud.GetInChildren<SingleBlockSelectionWindow>(true), hud.GetInChildren<SingleMechanicSelectionWindow>(true) })
            Assert.False(picker!.Node.ActiveSelf);
    }

    private T Open<T>(string address) where T : Component
    {
        var node = _board.Container.InjectTree(Assets.Get<Template>(address).Build());
        Scene.Add(node).SetActive(true);
        return node.Require<T>();
    }

    private static List<Node> Chips(Node content) => [.. content.Children];

    /// <summary>
    /// Pairs values with chips by index, so the values must be in chip order and no more numerous
    /// than the chips; chips beyond the last value are not looked at.
    /// </summary>
    private static List<T> Lit<T>(List<Node> chips, IReadOnlyList<T> values) => [.. values.Where((_, i) => PickerChip.IsOn(chips[i]))];

    /// <summary>
    /// Offers a single type, so that a choice outside the offered ones can be set up. The null
    /// sprite leaves the chip without a picture of its own.
    /// </summary>
    private sealed class SelectedAreasOnly : ObjectPickerPanel<MechanicType>
    {
        public override IEnumerable<MechanicType> AvailableChips => [MechanicType.SelectedArea];

        public override Sprite? GetSprite(MechanicType value) => null;
    }
}
