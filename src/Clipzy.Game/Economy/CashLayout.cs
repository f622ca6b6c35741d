using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Economy;

/// <summary>
/// Builds the wallet display: a coins pill and a Clipzy coins pill side by side; tapping either
/// opens the shop. It drops back in with a small bounce ("CashPanelUpDown").
/// </summary>
public static class CashLayout
{
    public const string OBJECT_NAME = "CashPanel";
    private const float PillWidth = 196f;
    private const float PillHeight = 88f;
    private static readonly Vector2 Away = new(0f, 260f);

    /// <summary>The display inside <paramref name="place"/>, the pills from its left edge.</summary>
    public static CashController Build(Transform place)
    {
        var root = Ui.Area(place, OBJECT_NAME);
        var bar = Ui.Area(root.Transform, "Bar");
        // Right-aligned in the place, each pill's token overlapping its left end; a tap on either opens the shop.
        var clipzyCoins = Pill(bar.Transform, "ClipzyCoins", Icon.ClipzyCoin, 0f);
        var coins = Pill(bar.Transform, "Coins", Icon.Coin, -(PillWidth + Gap));

        var player = root.AddComponent<ClipPlayer>();
        player.Add(UiClip.Create(CashController.UP_DOWN_CLIP)
            .Move("Bar", Away, Vector2.Zero, 0f, 0.45f, ClipEase.OutBounce)
            .Fade("Bar", 0f, 1f, 0f, 0.15f));
        player.Add(UiClip.Create(CashController.HIDE_CLIP)
            .Move("Bar", Vector2.Zero, Away, 0f, Metrics.CloseSeconds, ClipEase.InCubic)
            .Fade("Bar", 1f, 0f, 0.05f, Metrics.CloseSeconds - 0.05f));

        var cash = root.AddComponent<CashController>();
        cash.Coins = coins.Transform.Find("Amount")?.SceneObject.GetComponent<Label>();
        cash.ClipzyCoins = clipzyCoins.Transform.Find("Amount")?.SceneObject.GetComponent<Label>();
        return cash;
    }

    private const float Gap = 40f;

    private static SceneObject Pill(Transform parent, string name, Icon currency, float x)
    {
        var pill = Ui.CurrencyPill(parent, name, currency, "0", null, PillWidth);
        pill.RectTransform.Place(Anchors.Right, new Vector2(PillWidth, PillHeight), new Vector2(x, 0f));
        var face = pill.Transform.Find("Fill")?.SceneObject.GetComponent<Image>();
        var button = pill.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(OpenShop);
        return pill;
    }

    private static void OpenShop() => ShopController.Instance?.ShopActive(true);
}
