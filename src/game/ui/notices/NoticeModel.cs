namespace Core.UI;

internal class NoticeModel(string prefab) : UIModel(prefab);
