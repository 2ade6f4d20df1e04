/*
 * Lets the controller run a list of grid changes without knowing what each one sets.
 */
namespace Core.UI;

internal interface IGridLayoutModifier
{
    void Apply(GridLayoutGroup grid);
}
