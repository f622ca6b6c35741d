using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character;
using Clipzy.Game.Core;

namespace Clipzy.Game.Dance;

/// <summary>
/// Publishes the two dance tables at boot: call <see cref="Publish"/> once from the boot scene, when its
/// objects are created (the game loader's <c>publishDanceTables</c> hook), before "Main" opens.
/// It reads the resources <see cref="TRIGGERS_RESOURCE"/> and <see cref="PICTURES_RESOURCE"/> and sets
/// <see cref="AnimatorTriggersDB.Instance"/> and <see cref="SwipeImagesDB.Instance"/>. Both files are the
/// game's storable dictionary in its record form:
/// <code>{"dictionary": [{"key": "Circle", "value": "Move_Twirl"}, …]}</code>
/// with a figure name as the key and a move trigger (or a picture's resource path, such as
/// "Textures/Swipes/Circle") as the value. A missing or unreadable file is reported and replaced by the
/// team's built-in table (<see cref="DanceMoves.FigureToTrigger"/>, pictures at <see cref="PICTURE_FOLDER"/>),
/// so the player can still dance; a figure with a move but no picture is reported too.
/// </summary>
public static class DanceTablePublisher
{
    public const string TRIGGERS_RESOURCE = "Tables/AnimatorTriggers";
    public const string PICTURES_RESOURCE = "Tables/SwipeImages";
    public const string PICTURE_FOLDER = "Textures/Swipes/";

    public static void Publish()
    {
        var triggers = LoadTriggers();
        var pictures = LoadPictures();
        foreach (var pair in triggers.customDictionary.dictionary)
            if (!pictures.customDictionary.TryGetFirst(pair.key, out _))
                Log.Error($"The figure '{pair.key}' has a move but no picture in '{PICTURES_RESOURCE}'.");
        AnimatorTriggersDB.Instance = triggers;
        SwipeImagesDB.Instance = pictures;
    }

    public static AnimatorTriggersDB LoadTriggers()
    {
        var table = new AnimatorTriggersDB();
        var pairs = AuthoredTable.ReadPairs(TRIGGERS_RESOURCE);
        if (pairs is not null)
        {
            table.customDictionary = pairs;
            return table;
        }
        foreach (var (figure, trigger) in DanceMoves.FigureToTrigger) table.customDictionary.Add(figure, trigger);
        return table;
    }

    public static SwipeImagesDB LoadPictures()
    {
        var table = new SwipeImagesDB();
        var pairs = AuthoredTable.ReadPairs(PICTURES_RESOURCE);
        if (pairs is null)
        {
            pairs = new CustomDictionary<string, string>();
            foreach (var (figure, _) in DanceMoves.FigureToTrigger) pairs.Add(figure, PICTURE_FOLDER + figure);
        }
        foreach (var pair in pairs.dictionary) table.customDictionary.Add(pair.key, new AssetRef<Sprite>(pair.value));
        return table;
    }
}
