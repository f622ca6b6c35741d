using Clipzy.Content.Painting;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Music;

namespace Clipzy.Content.Catalogue;

/// <summary>What the show is made of besides the look: the tracks, the dance moves and the wheel's currency prizes.</summary>
public static class ShowCatalogue
{
    /// <summary>
    /// The dance moves in the dance book's order. The new player knows the first three — the circle, the
    /// triangle and the V are the figures anyone draws right first time — and the rest cost Clipzy coins,
    /// harder figures more: the first one costs exactly what a new player holds.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Figure, string Description, int ClipzyCoins)> Moves = new[]
    {
        ("Twirl", "Circle", "Spin round like a top", 0),
        ("Robot", "Triangle", "Beep boop, stiff and cool", 0),
        ("Wave", "V", "A wave that ripples through", 0),
        ("Disco", "Lightbolt", "Point to the sky, seventies style", 3),
        ("Point", "Arrow", "Point at the camera like a star", 4),
        ("Shuffle", "Three", "Quick feet, quick beat", 5),
        ("Pop", "P", "Pop and lock every beat", 6),
        ("Floss", "DoubleU", "Swing those arms, front and back", 8),
        ("Star Jump", "Star", "Jump up, arms and legs out", 10),
        ("Moonwalk", "Pigtail", "Glide backwards, smooth as ice", 12),
    };

    /// <summary>A song per score: the scores are written by hand in the source resource folder, whatever folder the builder writes to.</summary>
    public static List<Song> Songs()
    {
        var songs = new List<Song>();
        foreach (var file in Directory.GetFiles(Path.Combine(ContentCommands.ResourceRoot, "Music"), "*.json").Order(StringComparer.Ordinal))
        {
            var score = MusicLibrary.ParseScore(File.ReadAllText(file));
            songs.Add(new Song
            {
                name = score.Title,
                artist = score.Artist,
                description = score.Style,
                popularity = 0.5f,
                music = new AssetRef<AudioClip>(MusicLibrary.Folder + Path.GetFileNameWithoutExtension(file)),
            });
        }
        // The music panel lists the tracks in catalogue order: the upbeat pop first.
        return songs.OrderBy(s => s.name == "Sugar Rush Summer" ? 0 : 1).ThenBy(s => s.name, StringComparer.Ordinal).ToList();
    }

    public static List<Swipe> Swipes() => Moves.Select(m => new Swipe
    {
        name = m.Name,
        description = m.Description,
        triggerName = m.Figure,
        price = new Currency(0, m.ClipzyCoins),
        popularity = 0.5f,
        swipeImage = new AssetRef<Sprite>(SwipePictures.PathOf(m.Figure)),
    }).ToList();

    /// <summary>The wheel's coin prize (25 to 150 coins) and Clipzy-coin prize (1 to 3), in that order.</summary>
    public static List<Prize> Prizes() => new()
    {
        new Prize { id = "Prize_Coin", name = "Coins", description = "Coins", Type = PrizeType.Coin, Icon = new AssetRef<Texture2D>(IconGenerator.CoinPrizeIcon), MinCount = 25, MaxCount = 151 },
        new Prize { id = "Prize_ClipzyCoin", name = "Clipzy coins", description = "Clipzy coins", Type = PrizeType.ClipzyCoin, Icon = new AssetRef<Texture2D>(IconGenerator.ClipzyCoinPrizeIcon), MinCount = 1, MaxCount = 4 },
    };
}
