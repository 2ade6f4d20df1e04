namespace Core.UI;

/// <summary>Marks the items of a <see cref="ListView"/>.</summary>
internal interface IListViewComponent;
