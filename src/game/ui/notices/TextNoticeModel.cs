namespace Core.UI;

internal class TextNoticeModel(LocalizationText text, string prefab = TextNoticeModel.DEFAULT_NOTICE) : NoticeModel(prefab)
{
    public const string DEFAULT_NOTICE = "Assets/GameAssets/Common/Prefabs/Notices/Notice.prefab";

    public LocalizationText Text => text;

    /// <summary>
    /// Seconds the notice stays between coming in and going out. A notice leaves as soon as it has come in, unless it
    /// gives more than a line can say at a glance, such as an address.
    /// </summary>
    public double Hold { get; init; }
}
