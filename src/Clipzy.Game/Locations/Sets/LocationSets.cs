using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets;

/// <summary>
/// The seven places to film in, each registered as the template at its catalogue entry's path
/// ("Prefabs/Locations/Cozy_Room", …). A set is its layout (slots, lights, sky, moving scenery) and its
/// fixed geometry, which is built once and shared by every copy.
/// </summary>
public static class LocationSets
{
    public const string PATH_PREFIX = "Prefabs/Locations/";

    public static readonly IReadOnlyList<(string Name, string LocationId, Action<SetBuilder> Layout, Action<SetPieces> Geometry)> All =
        new (string, string, Action<SetBuilder>, Action<SetPieces>)[]
        {
            ("Cozy_Room", "Location_LIVINGROOM_Cozy_Room", CozyRoomSet.Layout, CozyRoomSet.Geometry),
            ("Sunny_Kitchen", "Location_KITCHEN_Sunny_Kitchen", SunnyKitchenSet.Layout, SunnyKitchenSet.Geometry),
            ("Backyard", "Location_OUTSIDE_Backyard", BackyardSet.Layout, BackyardSet.Geometry),
            ("Corner_Shop", "Location_SUPERMARKET_Corner_Shop", CornerShopSet.Layout, CornerShopSet.Geometry),
            ("Loft_Studio", "Location_LIVINGROOM_Loft_Studio", LoftStudioSet.Layout, LoftStudioSet.Geometry),
            ("Rooftop", "Location_OUTSIDE_Rooftop", RooftopSet.Layout, RooftopSet.Geometry),
            ("Mega_Mart", "Location_SUPERMARKET_Mega_Mart", MegaMartSet.Layout, MegaMartSet.Geometry),
        };

    public static void RegisterTemplates()
    {
        foreach (var (name, id, layout, geometry) in All)
            Resources.RegisterTemplate(PATH_PREFIX + name, () =>
            {
                var set = new SetBuilder(id, name);
                layout(set);
                return set.Build(geometry);
            });
    }
}
