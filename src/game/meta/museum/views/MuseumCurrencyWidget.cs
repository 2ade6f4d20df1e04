namespace Game.Museum;

/// <summary>A counter of one kind of museum gem, at the top of the museum window. It counts like any item counter.</summary>
internal sealed class MuseumCurrencyWidget : ItemWidget;
