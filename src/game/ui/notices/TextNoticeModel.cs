namespace Core.UI;

internal class TextNoticeModel(LocalizationText text, string prefab = TextNoticeModel.DEFAULT_NOTICE) : NoticeModel(prefab)
{
    public const string DEFAULT_NOTICE = "Assets/GameAssets/Common/Prefabs/Notices/Notice.prefab";

    public LocalizationText Text => text;
}
