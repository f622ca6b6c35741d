using Clipzy.Content;
using Clipzy.Content.Character;

namespace Clipzy.Game.Tests.Character;

public sealed class CharacterContentTests
{
    [Fact]
    public void The_costume_textures_and_accessory_icons_regenerate_byte_for_byte()
    {
        var temp = Path.Combine(Path.GetTempPath(), "clipzy-character-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, CharacterContent.Run(temp));
            var files = Directory.GetFiles(temp, "*.png", SearchOption.AllDirectories);
            Assert.NotEmpty(files);
            foreach (var file in files)
            {
                var relative = Path.GetRelativePath(temp, file);
                var committed = Path.Combine(ContentCommands.ResourceRoot, relative);
                Assert.True(File.Exists(committed), $"{relative} is generated but not committed: run the content builder's \"character\" command.");
                Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(file)),
                    $"{relative} differs from what the painter makes now: run the content builder's \"character\" command.");
            }
        }
        finally
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
        }
    }
}
