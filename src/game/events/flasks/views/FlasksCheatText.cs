namespace Game.Flasks;

/// <summary>The developer's label on a flask or a place: the id it stands for, shown while the overlays are on.</summary>
internal static class FlasksCheatText
{
    public static void Refresh(Label? label, byte? id)
    {
        if (label is null)
            return;

        label.Text = id is { } value ? $"{value}" : "";
        label.Node.SetActive(FlasksManager.CheatsViewEnabled);
    }
}
