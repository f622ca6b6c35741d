using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The corner of an item tile that says what the item costs: its price in the currency it is sold
/// for, "Free" for an advert, or a padlock while it is locked. Owned items show nothing.
/// </summary>
public sealed class ItemTileBadge : Component
{
    public SceneObject? priceTag;
    public Image? priceIcon;
    public Label? priceText;
    public SceneObject? lockBadge;

    private Item? _item;
    private (bool Owned, bool Locked) _shown;

    public void Show(Item item)
    {
        _item = item;
        var owned = Owned(item);
        var locked = !owned && item.unlockCondition.IsLocked;
        _shown = (owned, locked);
        lockBadge?.SetActive(locked);
        priceTag?.SetActive(!owned && !locked);
        if (owned || locked || priceIcon is null || priceText is null) return;
        if (item.IsCostCoins)
        {
            priceIcon.Sprite = Icons.Get(Icon.Coin);
            priceIcon.Color = Color.White;
            priceText.Text = item.price.Coins.Value.ToShort();
        }
        else if (item.IsCostClipzyCoins)
        {
            priceIcon.Sprite = Icons.Get(Icon.ClipzyCoin);
            priceIcon.Color = Color.White;
            priceText.Text = item.price.ClipzyCoins.Value.ToShort();
        }
        else
        {
            priceIcon.Sprite = Icons.Get(Icon.Advert);
            priceIcon.Color = Palette.Green;
            priceText.Text = "Free";
        }
    }

    private static bool Owned(Item item) => item.ExistInUser || NoneChoice.IsNone(item);

    // A purchase or an unlock changes what the tile should say while the list stays open.
    protected override void OnUpdate()
    {
        if (_item is null) return;
        var owned = Owned(_item);
        if (_shown != (owned, !owned && _item.unlockCondition.IsLocked)) Show(_item);
    }
}
