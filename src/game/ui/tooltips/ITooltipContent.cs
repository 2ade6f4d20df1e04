namespace Core.UI;

/// <summary>A line with an entrance and an exit of its own, played while the bubble is fully visible.</summary>
internal interface ITooltipContent : IUIModule
{
    Task Show();

    Task Hide();
}
