/*
 * Runs the character content step into a temporary folder and compares the PNG files it writes
 * with the committed ones.
 */
using Clipzy.Game.Tests.Content;
using Clipzy.Content.Character;

namespace Clipzy.Game.Tests.Character;

public sealed class CharacterContentTests
{
    [Fact]
    public void The_costume_textures_and_accessory_icons_regenerate_byte_for_byte()
    {
        RegeneratedContent.AssertMatchesCommitted(CharacterContent.Run, "the content builder's \"character\" command", "*.png");
    }
}
