namespace Core.UI;

/// <summary>A view whose count can run ahead of, or behind, the real one.</summary>
internal interface IVisualCounter
{
    void AddVisualCount(float count, bool instant);
}
