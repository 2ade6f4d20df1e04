namespace Core.UI;

/// <summary>The view of a passing message.</summary>
internal abstract class Notice<T> : UIComponent<T> where T : NoticeModel;
