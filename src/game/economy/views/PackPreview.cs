using Core.Items;
using System.Globalization;

namespace Core.Items;

/// <summary>
/// Shows one pack in an icon and a label: a count as the item's drawing and the number, an unlimited pack as the item's
/// unlimited drawing and how long it lasts. Other kinds of pack leave both as they are.
/// </summary>
internal static class PackPreview
{
    public const string UnlimitedSprite = "unlimited_ui";

    public static async Task Show(Image icon, Label count, IPack pack, CancellationToken token)
    {
        var item = await pack.Reference.Load(token);
        try
        {
            switch (pack)
            {
                case ConsumablePack consumable:
                    icon.Sprite = item.Sprite;
                    count.Text = consumable.Amount.FormatDigitGrouping();
                    break;
                case UnlimitedPack unlimited:
                    icon.Sprite = item.GetSpriteData(UnlimitedSprite).Sprite;
                    count.Text = TimeText.Format(unlimited.Period, TimeFormat.d_h_m_s_short);
                    break;
            }
        }
        finally
        {
            item.Release();
        }
    }
}
