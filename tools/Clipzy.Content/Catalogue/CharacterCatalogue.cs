using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character.Designs;
using Clipzy.Game.Core;
using Clipzy.Game.Art;

namespace Clipzy.Content.Catalogue;

/// <summary>The character's items: genders, skin colours, costumes and accessories, priced along the wardrobe's steps.</summary>
public static class CharacterCatalogue
{
    /// <summary>Costumes 3 and 4 are outside the costume price rule and cheap: the first purchases.</summary>
    private static readonly (int Coins, int ClipzyCoins, float Popularity)[] EarlyCostumes = { (0, 0, 0.3f), (0, 0, 0.35f), (0, 0, 0.35f), (120, 0, 0.45f), (200, 2, 0.5f) };

    /// <summary>The new player's accessories: worn ones first in the list, extras where the start grant looks for them.</summary>
    public static readonly (AccessoryType Type, int Index) WornBackdress = (AccessoryType.Backdress, 14); // yellow backpack
    public static readonly (AccessoryType Type, int Index)[] SpareBackdresses = { (AccessoryType.Backdress, 28), (AccessoryType.Backdress, 10) }; // blue backpack, red hero cape
    public static readonly (AccessoryType Type, int Index) WornHeaddress = (AccessoryType.Headdress, 0); // red cap
    public static readonly (AccessoryType Type, int Index) WornHair = (AccessoryType.Hair, 0); // short brown hair
    public static readonly (AccessoryType Type, int Index)[] SpareHeaddresses = { (AccessoryType.Headdress, 1), (AccessoryType.Headdress, 5) }; // blue cap, pink beanie
    public static readonly (AccessoryType Type, int Index)[] SpareHair = { (AccessoryType.Hair, 19), (AccessoryType.Hair, 23) }; // long brown hair, brown ponytail

    /// <summary>A few showpieces are exclusives: nothing raises the following count, so they are had only by unlocking them with Clipzy coins.</summary>
    private static readonly (AccessoryType Type, int Index)[] Exclusives =
    {
        (AccessoryType.Headdress, 10), // golden crown
        (AccessoryType.Backdress, 23), // fire dragon wings
        (AccessoryType.Hair, 10), // pink mohawk
    };

    public static List<Gender> Genders() => new()
    {
        new Gender { name = "Boy", description = "Boy", type = GenderType.Male, color = Palette.Blue },
        new Gender { name = "Girl", description = "Girl", type = GenderType.Female, color = Palette.Pink },
    };

    public static List<SkinColor> SkinColors() => new()
    {
        new SkinColor { name = "Light", description = "Light", type = SkinColorType.White, color = Color.FromHex("#F6D3BC") },
        new SkinColor { name = "Tan", description = "Tan", type = SkinColorType.Brown, color = Color.FromHex("#C68A62") },
        new SkinColor { name = "Deep", description = "Deep", type = SkinColorType.Black, color = Color.FromHex("#6B4430") },
    };

    /// <summary>
    /// The costumes in texture order. From the sixth on, costumes follow the fixed costume price rule
    /// (100 coins or 2 Clipzy coins, from 3000 subscribers); the three unisex suits are priced here.
    /// </summary>
    public static List<Skin> Costumes()
    {
        var skins = new List<Skin>();
        foreach (var design in CostumeDesigns.All)
        {
            var skin = new Skin { name = design.Index.ToString(System.Globalization.CultureInfo.InvariantCulture), description = design.Description, isUnisex = design.IsUnisex };
            if (design.Index < EarlyCostumes.Length)
            {
                var (coins, clipzy, popularity) = EarlyCostumes[design.Index];
                skin.price = new Currency(coins, clipzy);
                skin.popularity = popularity;
            }
            else if (design.IsUnisex)
            {
                var tier = design.Index == CostumeDesigns.All.Count - 1 ? PriceTier.Legendary : PriceTier.Famous;
                tier.Apply(skin, design.Index);
            }
            else
            {
                // Price and condition come from the costume rule at validation; popularity climbs with the number.
                skin.popularity = MathF.Round(0.55f + 0.3f * (design.Index - 5) / 15f, 2);
            }
            skins.Add(skin);
        }
        return skins;
    }

    /// <summary>
    /// Every accessory design, mixed in one list: the worn starters first, the spare starters at the
    /// positions the new-player grant reads (backdresses at 1 and 2, headdresses at 51 and 52, hair at
    /// 101 and 102), and the rest by wardrobe step, slots interleaved, cheapest first.
    /// </summary>
    public static List<Accessory> Accessories()
    {
        var fixedPositions = new Dictionary<int, (AccessoryType, int)>
        {
            [0] = WornBackdress,
            [1] = SpareBackdresses[0],
            [2] = SpareBackdresses[1],
            [3] = WornHeaddress,
            [4] = WornHair,
            [51] = SpareHeaddresses[0],
            [52] = SpareHeaddresses[1],
            [101] = SpareHair[0],
            [102] = SpareHair[1],
        };
        var starters = fixedPositions.Values.ToHashSet();
        var rest = AccessoryDesigns.All
            .Where(d => !starters.Contains((d.Type, d.Index)))
            .Select(d => (Design: d, Tier: TierOf(d)))
            .OrderBy(x => x.Tier.Step)
            .ThenBy(x => x.Design.Index)
            .ThenBy(x => x.Design.Type)
            .ToList();
        var list = new List<Accessory>();
        var next = 0;
        for (var position = 0; position < AccessoryDesigns.All.Count; position++)
        {
            if (fixedPositions.TryGetValue(position, out var starter))
            {
                list.Add(Make(AccessoryDesigns.Find(starter.Item1, starter.Item2)!, PriceTier.Starter));
                continue;
            }
            var (design, tier) = rest[next++];
            list.Add(Make(design, tier));
        }
        return list;
    }

    private static Accessory Make(AccessoryDesign design, PriceTier tier)
    {
        Accessory item = design.Type switch
        {
            AccessoryType.Headdress => new Headdress(),
            AccessoryType.Hair => new Hair(),
            _ => new Backdress(),
        };
        item.name = design.Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        item.description = design.Description;
        item.index = design.Index;
        item.accessoryType = design.Type;
        tier.Apply(item, design.Index + 31 * (int)design.Type);
        if (Exclusives.Contains((design.Type, design.Index)))
        {
            item.unlockCondition = new ItemUnlockCondition
            {
                type = ConditionType.FOLLOWING,
                value = 100,
                unlockPrice = new Currency(0, 15),
            };
            // Unlocking charges the Clipzy-coin price on top: 25 Clipzy coins in all, a few trends' worth.
            item.price = new Currency(2500, 10);
        }
        return item;
    }

    /// <summary>The wardrobe step of a design: everyday basics, trendy pieces, showpieces.</summary>
    private static PriceTier TierOf(AccessoryDesign design)
    {
        if (Exclusives.Contains((design.Type, design.Index))) return PriceTier.Legendary;
        var step = design.Model switch
        {
            AccessoryModel.Cap or AccessoryModel.BackwardCap or AccessoryModel.Beanie or AccessoryModel.Headband
                or AccessoryModel.Bandana or AccessoryModel.Bow => 1,
            AccessoryModel.Beret or AccessoryModel.PartyHat or AccessoryModel.SunHat or AccessoryModel.CowboyHat
                or AccessoryModel.Headphones or AccessoryModel.CatEars or AccessoryModel.BunnyEars => 2,
            AccessoryModel.FlowerCrown or AccessoryModel.TopHat or AccessoryModel.WitchHat or AccessoryModel.Horns
                or AccessoryModel.UnicornHorn => 3,
            AccessoryModel.Tiara or AccessoryModel.Halo => 4,
            AccessoryModel.Crown => 5,
            AccessoryModel.ShortCrop or AccessoryModel.SidePart or AccessoryModel.Bob or AccessoryModel.LongStraight
                or AccessoryModel.Ponytail => 1,
            AccessoryModel.Curly or AccessoryModel.Wavy or AccessoryModel.Spiky or AccessoryModel.Quiff
                or AccessoryModel.Pigtails or AccessoryModel.Bun => 2,
            AccessoryModel.Braid or AccessoryModel.Afro or AccessoryModel.SpaceBuns => 3,
            AccessoryModel.Mohawk => 4,
            AccessoryModel.Backpack => 1,
            AccessoryModel.Cape => 2,
            AccessoryModel.Guitar or AccessoryModel.TurtleShell or AccessoryModel.ButterflyWings
                or AccessoryModel.FairyWings or AccessoryModel.BatWings => 3,
            AccessoryModel.AngelWings => 4,
            AccessoryModel.Jetpack or AccessoryModel.DragonWings => 5,
            _ => 2,
        };
        // Bold colours and precious metals are worth a step more.
        var text = design.Description;
        if (step < 5 && (text.Contains("Golden", StringComparison.Ordinal) || text.Contains("Rainbow", StringComparison.Ordinal)
            || text.Contains("Platinum", StringComparison.Ordinal) || text.Contains("Silver", StringComparison.Ordinal)))
            step++;
        return PriceTier.Steps[step];
    }
}
