/*
 * Assembles the offer tile as a tree of scene objects, which Template wraps under TEMPLATE_NAME.
 * Build lays down the card first, then its decoration, texts and prices. The TemporaryOffer
 * component goes on the root before the button is made, because the button takes its Buy method as
 * the tap handler; the component is then given the countdown label. Two clips on the root animate
 * the tile: an entrance, which in turn starts an endless pulse of the sparkle.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Economy;

/// <summary>
/// The tile of the time-limited offer: an hour of unlimited energy at half price, on a bright
/// purple-to-pink card with a "Flash deal" tag and the countdown. Buying it ends the offer.
/// </summary>
public static class TemporaryOfferLayout
{
    public const string TEMPLATE_NAME = "TemporaryOffer";
    /// <summary>
    /// Nothing here ties this to the "was" price, which comes from EnergyRefills.INFINITY_PRICE, so
    /// changing one leaves the other as it is.
    /// </summary>
    public const int OFFER_PRICE = 15;
    public const float HEIGHT = 250f;
    private const float Width = 984f;

    public static readonly Template Template = new(TEMPLATE_NAME, Build);

    private static SceneObject Build()
    {
        var tile = Ui.Box(null, TEMPLATE_NAME, new Vector2(Width, HEIGHT));
        tile.AddComponent<LayoutElement>().PreferredHeight = HEIGHT;
        Ui.AddShadow(tile, new Vector2(Width, HEIGHT), Metrics.RadiusCard, 0.6f);
        var fill = Ui.Area(tile.Transform, "Fill").AddComponent<Image>();
        fill.Sprite = UiSprites.Gradient(Palette.Purple, Palette.Pink, horizontal: true);
        fill.CornerRadius = Metrics.RadiusCard;

        var glow = Ui.Box(tile.Transform, "Glow", new Vector2(300f)).AddComponent<Image>();
        glow.RectTransform.Place(Anchors.Left, new Vector2(300f), new Vector2(-40f, 0f));
        glow.Sprite = BrandArt.Glow;
        glow.Color = Color.White.WithAlpha(0.35f);
        glow.CatchesTaps = false;
        var icon = Ui.Icon(tile.Transform, "Sparkle", Icon.Sparkle, 130f, Color.White);
        icon.RectTransform.Place(Anchors.Left, new Vector2(130f), new Vector2(44f, 10f));

        var tag = Ui.Pill(tile.Transform, "Tag", "Flash deal", Icon.Fire, Palette.Yellow, Palette.Ink, 64f, 250f);
        tag.RectTransform.Place(Anchors.TopLeft, new Vector2(250f, 64f), new Vector2(200f, -22f));

        var title = Ui.OnColorText(tile.Transform, "Title", "Unlimited energy · 1 hour", TypeScale.Body);
        title.Alignment = Alignment.MiddleLeft;
        title.RectTransform.Stretch(200f, 82f, 290f, 86f);
        var timeLeft = Ui.OnColorText(tile.Transform, "OfferTimeLeft", TemporaryOffer.TIME_LEFT + "00:01:00", TypeScale.Caption);
        timeLeft.Alignment = Alignment.MiddleLeft;
        timeLeft.RectTransform.Stretch(200f, 26f, 290f, 164f);

        var was = Ui.OnColorText(tile.Transform, "WasPrice", "was " + RefillRow.Price(EnergyRefills.INFINITY_PRICE), TypeScale.Caption);
        was.RectTransform.Place(Anchors.TopRight, new Vector2(250f, 50f), new Vector2(-28f, -20f));
        was.Color = Color.White.WithAlpha(0.8f);
        var offer = tile.AddComponent<TemporaryOffer>();
        var buy = Ui.PrimaryButton(tile.Transform, "Buy", RefillRow.Price(OFFER_PRICE), Icon.ClipzyCoin, offer.Buy, new Vector2(250f, 112f), Palette.Orange);
        buy.RectTransform.Place(Anchors.BottomRight, new Vector2(250f, 112f), new Vector2(-28f, 34f));
        offer.offerTimeLeft = timeLeft;

        var player = tile.AddComponent<ClipPlayer>();
        // The pop-in ends at 0.35 s and the event follows at 0.36 s, so the pulse starts on a tile
        // already at full size.
        player.Add(UiClip.Create("TemporaryOfferShow").PopIn("", 0f, 0.35f).Event(0.36f, () => player.Play("TemporaryOfferPulse")));
        player.Add(UiClip.Create("TemporaryOfferPulse").Loop()
            .Scale("Sparkle", 1f, 1.12f, 0f, 0.6f, ClipEase.InOutQuad).Scale("Sparkle", 1.12f, 1f, 0.6f, 0.6f, ClipEase.InOutQuad));
        player.PlayOnEnable = true;
        return tile;
    }
}
