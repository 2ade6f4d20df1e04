namespace Core.UI;

internal class NoticeModel(string prefab) : UIModel(prefab)
{
    /// <summary>Whether a window has begun to open over the notice: it goes at once, rather than float out over the window.</summary>
    public bool Overtaken { get; set; }
}
