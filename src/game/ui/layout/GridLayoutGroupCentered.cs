namespace Core.UI;

/// <summary>A grid that can centre the cells of an incomplete last line, whichever corner it starts from.</summary>
internal class GridLayoutGroupCentered : GridLayoutGroup
{
    public bool centerIncompleteLine { get; set => Set(ref field, value); }

    protected override float LineIndent(int cellsInLine, int cellsInFullLine) =>
        centerIncompleteLine ? (cellsInFullLine - cellsInLine) / 2f : 0;
}
