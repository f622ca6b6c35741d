using System.Globalization;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Economy;

/// <summary>
/// One thing to get in the energy window or the shop: a coloured icon disc, a title and a line of
/// detail, and a price button at the right end.
/// </summary>
public static class RefillRow
{
    public const float HEIGHT = 172f;
    public const string BOUGHT_CLIP = "RefillRowBought";

    public static string Price(int clipzyCoins) => clipzyCoins.ToString(CultureInfo.InvariantCulture);

    public static Button Build(Transform parent, string name, Icon icon, Color colour, string title, string detail,
        string price, Icon priceIcon, Color priceColour, Func<bool> onBuy, float width = 844f, float height = HEIGHT)
    {
        var row = Ui.Card(parent, name, new Vector2(width, height), Palette.Surface, Metrics.RadiusCard, 0.45f);
        row.AddComponent<LayoutElement>().PreferredHeight = height;
        var fill = row.Transform.Find("Fill")?.SceneObject.GetComponent<Image>();
        if (fill is not null)
        {
            fill.OutlineWidth = 4f;
            fill.OutlineColor = Palette.Divider;
        }

        var discSize = height - 56f;
        var disc = Ui.Box(row.Transform, "Disc", new Vector2(discSize)).AddComponent<Image>();
        disc.RectTransform.Place(Anchors.Left, new Vector2(discSize), new Vector2(28f, 0f));
        disc.Sprite = UiSprites.Gradient(colour.Lighter(0.2f), colour);
        disc.CornerRadius = discSize / 2f;
        disc.CatchesTaps = false;
        Ui.Icon(disc.Transform, "Icon", icon, discSize * 0.58f, Color.White);

        var titleLabel = Ui.Text(row.Transform, "Title", title, TypeScale.Body, Palette.Ink, Alignment.LowerLeft, bold: true);
        titleLabel.RectTransform.Stretch(discSize + 54f, height / 2f, 300f, 22f);
        titleLabel.Wrap = false;
        titleLabel.AutoFit = true;
        var detailLabel = Ui.Text(row.Transform, "Detail", detail, TypeScale.Caption, Palette.InkSoft, Alignment.UpperLeft);
        detailLabel.RectTransform.Stretch(discSize + 54f, 22f, 300f, height / 2f + 6f);
        detailLabel.Wrap = false;
        detailLabel.AutoFit = true;

        var buySize = new Vector2(250f, Math.Min(112f, height - 50f));
        ClipPlayer? player = null;
        var buy = Ui.PrimaryButton(row.Transform, "Buy", price, priceIcon, () =>
        {
            if (onBuy()) player?.Play(BOUGHT_CLIP);
        }, buySize, priceColour);
        buy.RectTransform.Place(Anchors.Right, buySize, new Vector2(-28f, 6f));

        // A bought refill answers at once: the disc pops and a green tick stands in for the price for a moment
        // (which also keeps a second tap from buying again before the player has seen the first).
        var doneSize = buySize + new Vector2(0f, 10f);
        var done = Ui.Pill(row.Transform, "Done", "Done", Icon.Check, Palette.Green, null, doneSize.Y, doneSize.X);
        done.RectTransform.Place(Anchors.Right, doneSize, new Vector2(-28f, 1f));
        done.SetActive(false);
        player = row.AddComponent<ClipPlayer>();
        player.Add(UiClip.Create(BOUGHT_CLIP)
            .Scale("Disc", 1f, 1.25f, 0f, 0.15f, ClipEase.OutQuad).Scale("Disc", 1.25f, 1f, 0.15f, 0.3f, ClipEase.OutBack)
            .SetActive("Done", true, 0f).Fade("Done", 0f, 1f, 0f, 0.12f).Fade("Done", 1f, 0f, 0.9f, 0.2f)
            .SetActive("Done", false, 1.1f)
            .SetActive("Buy", false, 0f).SetActive("Buy", true, 1.1f));
        return buy;
    }
}
