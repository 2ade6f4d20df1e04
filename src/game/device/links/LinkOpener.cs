namespace Core.Links;

/// <summary>
/// Opens a page in the system's browser. Where no browser opens, a notice says so and gives the address, which the
/// player can then type elsewhere. It takes the place of a notice already up, such as one that the tap itself raised.
/// </summary>
internal sealed class LinkOpener(NoticeController notices)
{
    public const string Unopened = "link.unopened";

    public void Open(string url) => OpenAsync(url).Forget();

    private async Task OpenAsync(string url)
    {
        if (!await Application.OpenUrl(url))
            await notices.ShowNext(new TextNoticeModel(new LocalizationText(Unopened, url)));
    }
}
