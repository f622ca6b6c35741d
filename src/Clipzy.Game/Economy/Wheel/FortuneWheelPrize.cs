using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Economy.Wheel;

/// <summary>
/// One section of the fortune wheel and its prize: an amount of coins, an amount of Clipzy coins, or an
/// accessory the player does not own and no other section of this wheel offers.
/// </summary>
public class FortuneWheelPrize : Component
{
    public RawImage? iconPrize;
    public Label? labelPrize;
    public PrizeType prize;
    public int count;
    public string itemID = "";
    public FortuneWheelController? fortuneWheelController;

    public void GetPrize(out PrizeType prizeType, out int countPrize, out string itemID)
    {
        prizeType = prize;
        countPrize = count;
        itemID = this.itemID;
    }

    /// <summary>Draws this section's prize again.</summary>
    public void ReplacePrizeItem() => GenerateRandomPrize();

    /// <summary>
    /// Draws the prize type by the wheel's weights, then its amount or item. The item is left out of the
    /// draw when no accessory can be offered, and the coins are what is left when no weight is positive,
    /// so the draw always ends.
    /// </summary>
    public void GenerateRandomPrize()
    {
        var wheel = fortuneWheelController;
        var offer = wheel?.prizesItemID ?? new List<string>();
        var candidates = OfferableAccessories(offer);
        var weights = new Dictionary<PrizeType, int>
        {
            [PrizeType.Coin] = Math.Max(0, wheel?.coinChance ?? 1),
            [PrizeType.ClipzyCoin] = Math.Max(0, wheel?.clipZyCoinChance ?? 0),
            [PrizeType.Item] = candidates.Count > 0 ? Math.Max(0, wheel?.itemChance ?? 0) : 0,
        };
        var type = weights.Values.Sum() > 0 ? new RandomManager<PrizeType>(weights).Generate() : PrizeType.Coin;
        if (weights[type] == 0) type = PrizeType.Coin;

        itemID = "";
        prize = type;
        if (type == PrizeType.Item)
        {
            var item = candidates[GameRandom.Range(0, candidates.Count)];
            count = 1;
            itemID = item.id;
            offer.Add(item.id);
            if (labelPrize is not null) labelPrize.Text = item.description;
            LoadIcon(Character.Character.AccessoryIconPath(item));
            return;
        }
        var entry = PrizeEntry(type);
        count = entry is null ? 0 : GameRandom.Range(entry.MinCount, entry.MaxCount);
        if (labelPrize is not null) labelPrize.Text = count.ToString(CultureInfo.InvariantCulture);
        if (iconPrize is not null && entry?.Icon.Asset is { } icon) iconPrize.Texture = icon;
    }

    /// <summary>The catalogue's prize entry of a type: by its type, else by its place (coins first, then Clipzy coins).</summary>
    public static Prize? PrizeEntry(PrizeType type)
    {
        var prizes = ItemsDB.Instance?.Prizes;
        if (prizes is null) return null;
        foreach (var p in prizes)
            if (p.Type == type) return p;
        var position = type == PrizeType.Coin ? 0 : 1;
        return position < prizes.Count ? prizes[position] : null;
    }

    /// <summary>The accessories the player does not own that are not offered on the wheel yet, in catalogue order.</summary>
    public static List<Accessory> OfferableAccessories(ICollection<string> offered)
    {
        var result = new List<Accessory>();
        foreach (var a in ItemsDB.Instance?.Accessories ?? new List<Accessory>())
            if (!a.ExistInUser && !offered.Contains(a.id)) result.Add(a);
        return result;
    }

    private void LoadIcon(string path)
    {
        var request = Resources.LoadAsync<Texture2D>(path);
        request.Completed += texture =>
        {
            // A missing picture keeps the one the section had.
            if (texture is not null && iconPrize is { IsDestroyed: false } icon) icon.Texture = texture;
        };
    }
}
