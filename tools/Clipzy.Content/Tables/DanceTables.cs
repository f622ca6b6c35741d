using System.Text;
using Clipzy.Content.Painting;
using Clipzy.Engine.Storage;
using Clipzy.Game.Character;
using Clipzy.Game.Core;

namespace Clipzy.Content.Tables;

/// <summary>
/// Writes the two dance tables the boot scene publishes: figure name to move trigger (the
/// character's own vocabulary), and figure name to the resource path of the figure's picture.
/// Both are the game's storable dictionary in its record form.
/// </summary>
public static class DanceTables
{
    public const string TriggersPath = "Tables/AnimatorTriggers";
    public const string PicturesPath = "Tables/SwipeImages";

    public static int Run(string root)
    {
        var triggers = new CustomDictionary<string, string>();
        foreach (var (figure, trigger) in DanceMoves.FigureToTrigger) triggers.Add(figure, trigger);
        var pictures = new CustomDictionary<string, string>();
        foreach (var (figure, _) in DanceMoves.FigureToTrigger) pictures.Add(figure, SwipePictures.PathOf(figure));
        WriteJson(root, TriggersPath, RecordJson.Write(triggers));
        WriteJson(root, PicturesPath, RecordJson.Write(pictures));
        return 0;
    }

    public static void WriteJson(string root, string path, string json) =>
        PngOutput.WriteBytes(Path.Combine(root, path + ".json"), Encoding.UTF8.GetBytes(json.EndsWith('\n') ? json : json + "\n"));
}
