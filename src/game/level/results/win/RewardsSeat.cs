namespace Game.CoreKernel.Gemlace.UI;

/// <summary>
/// The room of the win's reward rows: as tall as one row, and taller for a second, up to two rows at their full size.
/// Only past that are the rows shrunk to fit it.
/// </summary>
internal sealed class RewardsSeat : Component
{
    /// <summary>The rows, laid out at their full size.</summary>
    public required Node Rows { get; init; }

    public required float Lowest { get; init; }

    public required float Highest { get; init; }

    protected override void LateUpdate()
    {
        var height = Math.Clamp(Rows.Height, Lowest, Highest);
        if (Math.Abs(height - Node.Height) > 0.5f)
            Node.Size = new Vector2(Node.Width, height);
    }
}
