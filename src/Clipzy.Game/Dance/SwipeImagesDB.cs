using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Dance;

/// <summary>
/// The authored figure-to-picture table: figure name → the picture shown over a recognised stroke, kept as a
/// resource path and loaded on first use. Published once at boot (see <see cref="DanceTablePublisher"/>); a second
/// table is refused with "Instance already exist".
/// </summary>
public class SwipeImagesDB
{
    private static SwipeImagesDB? _instance;

    public CustomDictionary<string, AssetRef<Sprite>> customDictionary = new();

    public static SwipeImagesDB? Instance
    {
        get => _instance;
        set => AuthoredTable.Publish(ref _instance, value);
    }

    public CustomDictionary<string, AssetRef<Sprite>> CustomDict => customDictionary;

    /// <summary>Forgets the published table, so a test (or a restarted host) can publish again.</summary>
    internal static void Unpublish() => _instance = null;
}
