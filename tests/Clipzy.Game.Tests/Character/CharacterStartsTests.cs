/*
 * Checks what a character shows when it starts by itself, and that the accessory and costume
 * designs have their resource files. Starts picks between two looks: the saved player's equipment,
 * or the first catalogue item of each kind if there is no saved player. A test that wants the
 * first look must therefore save a user before it calls Starts. The host is made with its default
 * settings, and the expected items are read from ItemsDB.
 */
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character;
using Clipzy.Game.Character.Designs;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Character;

public sealed class CharacterStartsTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly Clipzy.Game.Character.Character _character;

    public CharacterStartsTests()
    {
        ClipzyGame.Install();
        _character = CharacterModel.Build().GetComponent<Clipzy.Game.Character.Character>()!;
    }

    public void Dispose() => _host.Dispose();

    private string? BodyTexture => _character.Base!.GetComponent<MeshRenderer>()!.SharedMaterial!.Texture?.Name;

    [Fact]
    public void Without_a_saved_player_the_first_catalogue_item_of_each_kind_is_shown()
    {
        _character.Starts();

        var all = ItemsDB.Items;
        var expected = Clipzy.Game.Character.Character.CostumeTexturePath(all.GetItem<Skin>(), all);
        Assert.Equal(expected, BodyTexture);
        Assert.NotEmpty(_character.Person);
        // Person holds the look used when no player is saved, with the gender as its first entry;
        // with a saved player it stays empty.
        Assert.Equal(all.GetItem<Gender>().id, _character.Person[0].id);
        foreach (var slot in new[] { AccessoryType.Headdress, AccessoryType.Hair, AccessoryType.Backdress })
        {
            var first = all.GetItem<Accessory>(a => a.accessoryType == slot);
            // Single fails both when the anchor is bare and when it carries more than one model.
            var worn = _character.Dummies[slot.ToString()].Transform.Children.Single();
            Assert.Equal($"{slot}_{first.index}", worn.SceneObject.Name);
        }
    }

    [Fact]
    public void With_a_saved_player_the_equipped_items_are_shown()
    {
        RuntimeDB.localUser = new User();
        RuntimeDB.SaveUser();
        _character.Starts();
        var equipped = RuntimeDB.localUser.EquipedItems;
        Assert.Equal(Clipzy.Game.Character.Character.CostumeTexturePath(equipped.GetItem<Skin>(), equipped), BodyTexture);
        Assert.Empty(_character.Person);
    }

    [Fact]
    public void Every_design_ships_its_model_icon_and_costume_textures()
    {
        foreach (var design in AccessoryDesigns.All)
        {
            // Models are loaded as templates, while the pictures are only looked up as .png files.
            Assert.NotNull(Resources.Load<Template>(design.ModelPath));
            Assert.True(Resources.FindFile(design.IconPath, new[] { ".png" }) is not null, design.IconPath);
        }
        foreach (var costume in CostumeDesigns.All)
            foreach (var gender in new[] { "Male", "Female" })
                foreach (var skin in new[] { "White", "Brown", "Black" })
                {
                    // An ordinary costume needs six textures, two genders by three skin colours; a
                    // unisex one gives the same path for all six pairs.
                    var path = costume.TexturePath(gender, skin);
                    Assert.True(Resources.FindFile(path, new[] { ".png" }) is not null, path);
                }
    }
}
