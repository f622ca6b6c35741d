/*
 * Checks where shared pictures are stored and what happens when they are written. The folder
 * lookup receives its environment reader and home directory as arguments, so the tests feed it a
 * dictionary or a lambda and a temporary home, leaving the real user's settings out of it. The
 * share sheet is built on that lookup and reports through a callback, which the tests collect in a
 * list.
 */
using Clipzy.Game.Platform;
using Clipzy.Game.Social.Pictures;

namespace Clipzy.Game.Tests.Social;

public sealed class PicturesFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test case, so a user-dirs.dirs written for one row cannot
    /// affect the next.
    /// </summary>
    private readonly string _home = Directory.CreateTempSubdirectory("clipzy-home-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    // What is set, what user-dirs.dirs says (null: no file), and where the pictures go.
    public static TheoryData<string?, string?, string?, string> Folders => new()
    {
        { "/tmp/ours", "/tmp/xdg", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/tmp/ours" },
        { null, "/tmp/xdg", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/tmp/xdg" },
        { null, null, "# comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"", "HOME/Bilder" },
        { null, null, "XDG_PICTURES_DIR=\"/srv/photos\"", "/srv/photos" },
        { null, null, "XDG_PICTURES_DIR=\"$(rm -rf ~)/x\"", "HOME/Pictures" }, // read as text, never run
        { null, null, "XDG_PICTURES_DIR=\"relative/pics\"", "HOME/Pictures" },
        { null, null, null, "HOME/Pictures" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_pictures_folder_is_found_in_the_usual_order(string? ours, string? xdg, string? userDirs, string expected)
    {
        // The file is written before the folder object exists, so the lookup finds it whenever it
        // reads.
        if (userDirs is not null)
        {
            Directory.CreateDirectory(Path.Combine(_home, ".config"));
            File.WriteAllText(Path.Combine(_home, ".config", "user-dirs.dirs"), userDirs);
        }
        var env = new Dictionary<string, string?> { ["CLIPZY_PICTURES_DIR"] = ours, ["XDG_PICTURES_DIR"] = xdg };
        var folder = new PicturesFolder(name => env.GetValueOrDefault(name), _home);

        // HOME in a row stands for the temporary home: "HOME/Bilder" becomes that path plus
        // Bilder, and the subfolder constant is added to every expected folder.
        Assert.Equal(Path.Combine(expected.Replace("HOME", _home), PicturesFolder.SUBFOLDER), folder.Folder);
    }

    [Fact]
    public void Sharing_keeps_a_dated_png_and_never_overwrites_one()
    {
        var pictures = Path.Combine(_home, "pics");
        var sheet = new PicturesFolderShareSheet(new PicturesFolder(n => n == "CLIPZY_PICTURES_DIR" ? pictures : null, _home));
        var results = new List<ShareResult>();

        // The fixed clock puts both shares in the same second, which forces the name clash this
        // test needs.
        using var t = new GameTestHost(clockStart: new DateTime(2026, 12, 24, 18, 5, 9));
        sheet.SharePicture("Enter the Clipzyer", "Check out my profile. Can u beat me?", new byte[] { 1, 2, 3 }, "Image.png", results.Add);
        sheet.SharePicture("Enter the Clipzyer", "Check out my profile. Can u beat me?", new byte[] { 4 }, "Image.png", results.Add);

        // The callbacks have run by the time SharePicture returns, since no frame is stepped
        // before the results are read.
        Assert.All(results, r => Assert.True(r.Shared));
        // The stored name comes from the clock, 18:05:09 on 24 December 2026, and not from the
        // "Image.png" passed in. The second share gets "-2".
        Assert.Equal(Path.Combine(pictures, "Clipzy", "profile-20261224-180509.png"), results[0].Location);
        Assert.Equal(Path.Combine(pictures, "Clipzy", "profile-20261224-180509-2.png"), results[1].Location);
        // Reading the first file after the second share shows its three bytes were not replaced by
        // the single byte 4.
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(results[0].Location!));

        // A folder that cannot be made (a file stands in its way) is a message, not an exception.
        File.WriteAllText(Path.Combine(_home, "blocked"), "");
        var blocked = new PicturesFolderShareSheet(new PicturesFolder(n => n == "CLIPZY_PICTURES_DIR" ? Path.Combine(_home, "blocked") : null, _home));
        blocked.SharePicture("t", "x", new byte[] { 1 }, "Image.png", results.Add);
        Assert.False(results[^1].Shared);
        Assert.NotNull(results[^1].Error);
    }
}
