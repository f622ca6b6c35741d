using Clipzy.Content;

namespace Clipzy.Game.Tests.Content;

/// <summary>
/// Runs a content step into a temporary folder and checks every file it writes is committed in the
/// resource folder byte for byte, so a change to a generator cannot land without its output.
/// </summary>
public static class RegeneratedContent
{
    public static void AssertMatchesCommitted(Func<string, int> step, string command, string pattern = "*")
    {
        var temp = Path.Combine(Path.GetTempPath(), "clipzy-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, step(temp));
            var files = Directory.GetFiles(temp, pattern, SearchOption.AllDirectories);
            Assert.NotEmpty(files);
            foreach (var file in files)
            {
                var relative = Path.GetRelativePath(temp, file);
                var committed = Path.Combine(ContentCommands.ResourceRoot, relative);
                Assert.True(File.Exists(committed), $"{relative} is generated but not committed: run {command} and commit the result.");
                Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(file)),
                    $"{relative} differs from what the builder makes now: run {command} and commit the result.");
            }
        }
        finally
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
        }
    }
}
