/*
 * Assembles the shop's scene objects in code and hands ShopController the references it works on.
 * Build creates the canvas, the controller and the sheet, then fills the sheet's column from top
 * to bottom through the private helpers, which return the labels and objects the controller later
 * writes to or switches on and off. No state is kept here: after Build returns, what shows and
 * when is decided by the controller and its timers. Purchases run through RefillRow, whose buttons
 * call EnergyRefills.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Core;

namespace Clipzy.Game.Economy;

/// <summary>
/// Builds the shop panel: a sheet that slides up from the bottom over a dim scrim, with the
/// one-line message, the player's wallet, the energy refills and the area of the temporary offer.
/// </summary>
public static class ShopLayout
{
    public const string OBJECT_NAME = "Shop";
    public const int SORT_ORDER = 40;
    public const float SHEET_HEIGHT = 1560f;
    private const float SheetWidth = 1080f;
    /// <summary>
    /// Leaves 48 units on each side of the 1080-wide sheet when centred: (1080 - 984) / 2.
    /// </summary>
    private const float RowWidth = 984f;
    /// <summary>
    /// Lower than RefillRow.HEIGHT, and the row's parts shrink with it: at 150 the disc is 150 - 56
    /// = 94 across and the buy button min(112, 150 - 50) = 100 high.
    /// </summary>
    private const float RowHeight = 150f;

    public static ShopController Build()
    {
        var canvas = Canvas.Create(OBJECT_NAME, SORT_ORDER);
        var root = canvas.SceneObject;
        var shop = root.AddComponent<ShopController>();
        // ShopController.IsShown reads this flag, so the shop has to start disabled; otherwise the
        // first opening would play no sound and Back would be spent on closing a shop nobody
        // opened.
        canvas.Enabled = false;

        // The clips must carry the controller's names, because it plays them by name. The close
        // action goes through ShopActive(false), which plays the hide clip and disables the canvas
        // only after that clip's length.
        var sheet = Ui.SheetInto(root, new Vector2(SheetWidth, SHEET_HEIGHT), "Shop", Palette.Pink, () => shop.ShopActive(false), new SheetStyle
        {
            OpenClip = ShopController.SHOW_CLIP,
            CloseClip = ShopController.HIDE_CLIP,
            FromBottom = true,
            Colour = Palette.Background,
            // The sheet rests a little below the screen's edge; the content stays clear of that.
            ContentBottom = 60f + Metrics.Margin,
        });
        shop.shopAnim = sheet.Clips;

        // The column stacks its children, so the order of the calls below is the order on screen.
        var body = sheet.Content;
        var column = body.SceneObject.AddComponent<VerticalLayout>();
        column.Spacing = Metrics.Gap;
        column.ExpandWidth = true;
        column.ChildAlignment = Alignment.UpperCenter;

        shop.message = MessageLine(body);
        (shop.earnCoins, shop.recordForCoins) = EarnCoinsLine(body, shop);
        (shop.walletCoins, shop.walletClipzyCoins) = WalletLine(body);

        SectionTitle(body, "EnergyTitle", "Energy");
        // A true result from the buy callback plays the row's "Done" clip, which also hides the
        // button for 1.1 seconds; false leaves the row as it is.
        RefillRow.Build(body, "FullRefill", Icon.Energy, Palette.Orange, "+40 energy", "Fill up to the top",
            RefillRow.Price(EnergyRefills.FULL_REFILL_PRICE), Icon.ClipzyCoin, Palette.Primary, EnergyRefills.BuyFullRefill, RowWidth, RowHeight);
        RefillRow.Build(body, "Infinity", Icon.Sparkle, Palette.Purple, "Unlimited energy", "Record all you like for 1 hour",
            RefillRow.Price(EnergyRefills.INFINITY_PRICE), Icon.ClipzyCoin, Palette.Primary, EnergyRefills.BuyInfinity, RowWidth, RowHeight);
        // Returns false even though the advert was requested: the reward is not earned at the tap,
        // so the row must not show "Done" yet.
        RefillRow.Build(body, "Advert", Icon.Advert, Palette.Green, "+10 energy", "Watch a short video",
            "Watch", Icon.Play, Palette.Green, () =>
            {
                EnergyRefills.WatchAdvert();
                return false;
            }, RowWidth, RowHeight);

        SectionTitle(body, "DealsTitle", "Flash deals");
        shop.noOffersNotice = NoOffersNotice(body);

        // Starts with no height and grows with its tiles. The controller's 0.1 second timer shows
        // this area when it holds a tile and the notice above when it does not.
        var offers = Ui.Box(body, "TempOffersContent", new Vector2(RowWidth, 0f));
        var offersList = offers.AddComponent<VerticalLayout>();
        offersList.Spacing = Metrics.Gap;
        offersList.FitToContent = true;
        offersList.ExpandWidth = true;
        shop.tempOffersContent = offers;
        // CreateTemporaryOffer does nothing without both this template and the content area, so
        // both must be set before the controller's OnStart tries to bring back a stored offer.
        shop.prefabTempOffer = TemporaryOfferLayout.Template;
        return shop;
    }

    /// <summary>The one-line message: a soft red banner, hidden while there is nothing to say.</summary>
    private static Label MessageLine(Transform parent)
    {
        var obj = Ui.Box(parent, "Message", new Vector2(RowWidth, 104f));
        obj.AddComponent<LayoutElement>().PreferredHeight = 104f;
        var banner = obj.AddComponent<Image>();
        banner.Color = Palette.Tint(Palette.Red);
        banner.CornerRadius = 52f;
        banner.CatchesTaps = false;
        // Sits on the same object as the banner image, so the controller's SetActive on the
        // label's object shows or hides text and background together.
        var label = obj.AddComponent<Label>();
        label.Font = Fonts.Bold;
        label.FontSize = TypeScale.Body;
        label.Color = Palette.Red.Darker(0.1f);
        label.Wrap = false;
        label.AutoFit = true;
        obj.SetActive(false);
        return label;
    }

    /// <summary>
    /// Under a message about coins: the shop sells none, so it says where they come from, with a
    /// control that goes to the recording (hidden where there is no recording to go to).
    /// </summary>
    private static (SceneObject Line, SceneObject Record) EarnCoinsLine(Transform parent, ShopController shop)
    {
        // Shown for "Not enough coins!" but not for a text that also contains "Clipzy", as decided
        // by ShopController.IsAboutCoins.
        var card = Ui.Card(parent, "EarnCoins", new Vector2(RowWidth, 150f), Palette.Surface, Metrics.RadiusCard, 0.6f);
        card.AddComponent<LayoutElement>().PreferredHeight = 150f;
        var coin = Ui.Icon(card.Transform, "Coin", Icon.Coin, 84f);
        coin.RectTransform.Place(Anchors.Left, new Vector2(84f), new Vector2(36f, 0f));
        var text = Ui.Text(card.Transform, "Text", ShopController.EarnCoinsText, TypeScale.Body, Palette.Ink, Alignment.MiddleLeft, bold: true);
        // The right inset of 300 keeps the text off the button, which takes up 24 + 250 = 274 from
        // that edge.
        text.RectTransform.Stretch(144f, 10f, 300f, 10f);
        var record = Ui.PrimaryButton(card.Transform, "Record", "Record", Icon.Record, shop.GoRecord, new Vector2(250f, 110f), Palette.Red);
        record.RectTransform.Place(Anchors.Right, new Vector2(250f, 110f), new Vector2(-24f, 0f));
        card.SetActive(false);
        return (card, record.SceneObject);
    }

    private static (Label? Coins, Label? ClipzyCoins) WalletLine(Transform parent)
    {
        var row = Ui.Box(parent, "Wallet", new Vector2(RowWidth, 100f));
        row.AddComponent<LayoutElement>().PreferredHeight = 100f;
        var caption = Ui.Text(row.Transform, "Caption", "You have", TypeScale.Body, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        caption.RectTransform.Stretch(8f, 0f, 640f, 0f);
        // The two pills sit side by side: this one covers 330 to 610 from the right edge, the next
        // 10 to 290, and the caption's inset of 640 clears both. The "0" stays until ShowWallet
        // finds a local user's wallet.
        var coins = Ui.CurrencyPill(row.Transform, "Coins", Icon.Coin, "0", null, 280f);
        coins.RectTransform.Place(Anchors.Right, new Vector2(280f, 88f), new Vector2(-330f, 0f));
        var clipzyCoins = Ui.CurrencyPill(row.Transform, "ClipzyCoins", Icon.ClipzyCoin, "0", null, 280f);
        clipzyCoins.RectTransform.Place(Anchors.Right, new Vector2(280f, 88f), new Vector2(-10f, 0f));
        // Looks the amount label up by its child name; if none is found the result is null and
        // ShowWallet skips that currency.
        return (coins.Transform.Find("Amount")?.SceneObject.GetComponent<Label>(),
            clipzyCoins.Transform.Find("Amount")?.SceneObject.GetComponent<Label>());
    }

    /// <summary>What the deals area says while no offer runs.</summary>
    private static SceneObject NoOffersNotice(Transform parent)
    {
        var card = Ui.Card(parent, "NoOffers", new Vector2(RowWidth, TemporaryOfferLayout.HEIGHT), Palette.SurfaceMuted, Metrics.RadiusCard, 0f);
        card.AddComponent<LayoutElement>().PreferredHeight = TemporaryOfferLayout.HEIGHT;
        var clock = Ui.Icon(card.Transform, "Clock", Icon.Clock, 96f, Palette.InkFaint);
        clock.RectTransform.Place(Anchors.Left, new Vector2(96f), new Vector2(60f, 0f));
        var title = Ui.Text(card.Transform, "Title", "No flash deals right now", TypeScale.Body, Palette.InkSoft, Alignment.LowerLeft, bold: true);
        // Title and detail share the card at its middle: the title ends at half height and the
        // detail starts 8 below it.
        title.RectTransform.Stretch(196f, TemporaryOfferLayout.HEIGHT / 2f, 40f, 40f);
        var detail = Ui.Text(card.Transform, "Detail", "Check back soon for a bargain.", TypeScale.Caption, Palette.InkFaint, Alignment.UpperLeft);
        detail.RectTransform.Stretch(196f, 40f, 40f, TemporaryOfferLayout.HEIGHT / 2f + 8f);
        return card;
    }

    private static void SectionTitle(Transform parent, string name, string text)
    {
        var label = Ui.Text(parent, name, text, TypeScale.Heading, Palette.Ink, Alignment.LowerLeft, bold: true);
        label.RectTransform.SizeDelta = new Vector2(RowWidth, 64f);
        label.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 64f;
    }
}
