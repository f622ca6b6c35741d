/*
 * Checks how a character is dressed from a list of items: which costume texture its body gets,
 * which accessory models hang under its slot anchors, and what fills in for kinds the list lacks.
 * xUnit makes a new instance for each test, so each has its own host and character; the
 * constructor installs the game before it builds the model. The dressing tests call Render and
 * read the result back through BodyTexture or Worn. The mesh test renders nothing and compares
 * full and coarse meshes instead.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character;
using Clipzy.Game.Character.Designs;

namespace Clipzy.Game.Tests.Character;

public sealed class CharacterRenderTests : IDisposable
{
    /// <summary>
    /// The tests make their items by hand, so the host is asked for no catalogue; the one test that
    /// needs it loads it itself.
    /// </summary>
    private readonly GameTestHost _host = new(catalogue: false);
    private readonly Clipzy.Game.Character.Character _character;

    public CharacterRenderTests()
    {
        ClipzyGame.Install();
        _character = CharacterModel.Build().GetComponent<Clipzy.Game.Character.Character>()!;
    }

    public void Dispose() => _host.Dispose();

    private static Skin Costume(int index, bool unisex = false) => new() { id = "Skin_" + index, textureIndex = index, isUnisex = unisex };

    private static T Accessory<T>(int index, AccessoryType type) where T : Accessory, new() =>
        new() { id = $"{type}_{index}", index = index, accessoryType = type };

    private static Gender Female => new() { id = "Female_Ann", type = GenderType.Female };

    private static SkinColor Brown => new() { id = "Brown_1", type = SkinColorType.Brown };

    /// <summary>
    /// Null means a plain body; the base, its renderer and its material must exist.
    /// </summary>
    private Texture2D? BodyTexture => _character.Base!.GetComponent<MeshRenderer>()!.SharedMaterial!.Texture;

    private List<string> Worn(string slot) => _character.Dummies[slot].Transform.Children.Select(c => c.SceneObject.Name).ToList();

    [Fact]
    public void Every_piece_of_the_character_has_a_lighter_mesh_of_the_same_shape_for_where_it_is_drawn_small()
    {
        var character = CharacterModel.Build();
        var accessories = AccessoryDesigns.All.Select(AccessoryModels.Build).ToList();
        // The body, the eyes and every accessory have one; a wing half's may be no lighter (puffed feathers
        // keep their rings), and then it is never drawn.
        foreach (var main in character.GetComponentsInChildren<MeshRenderer>().Where(r => r.SceneObject.Name != "Shadow")
            .Concat(accessories.Select(a => a.GetComponent<MeshRenderer>()!)))
            Assert.True(main.CoarseMesh is not null, $"{main.Mesh!.Name} has no coarse mesh");
        // Unlike the loop above, this one also visits the parts below an accessory's root, such as
        // the two wing halves.
        foreach (var piece in accessories.SelectMany(a => a.GetComponentsInChildren<MeshRenderer>()).Concat(character.GetComponentsInChildren<MeshRenderer>()))
        {
            // Only the first loop demands a coarse mesh; a part without one, such as a shadow, may
            // be passed over here.
            if (piece.CoarseMesh is not { } coarse) continue;
            var full = piece.Mesh!;
            if (piece.SceneObject.Name is "Wing_L" or "Wing_R" && coarse.TriangleCount >= full.TriangleCount) continue;
            // A coarse mesh must save more than a quarter of the triangles: of 1000, 749 pass and
            // 750 fail.
            Assert.True(coarse.TriangleCount < full.TriangleCount * 0.75f, $"{full.Name}: {coarse.TriangleCount} of {full.TriangleCount} triangles");
            // Within a centimetre and a half (a mohawk's spikes are set into the head on bases of fewer sides).
            Assert.True(Vector3.Distance(full.BoundsMin, coarse.BoundsMin) < 0.015f && Vector3.Distance(full.BoundsMax, coarse.BoundsMax) < 0.015f,
                $"{full.Name} moved: {full.BoundsMin}–{full.BoundsMax} against {coarse.BoundsMin}–{coarse.BoundsMax}");
        }
    }

    [Fact]
    public void Costume_texture_follows_gender_and_skin_colour_and_a_unisex_costume_ignores_them()
    {
        // The kind of each item decides its place in the path, not its position: Brown, 7, Female
        // still gives Female/Brown/7.
        _character.Render(new ItemStack(new Item[] { Brown, Costume(7), Female }));
        Assert.Equal("Textures/Cloth/Costume/Sex/Female/Brown/7", BodyTexture?.Name);

        // Neither gender nor skin colour is needed for a unisex costume.
        _character.Render(new ItemStack(new Item[] { Costume(21, unisex: true) }));
        Assert.Equal("Textures/Cloth/Costume/Sex/Unisex/21", BodyTexture?.Name);

        // A costume without a texture leaves the body plain, and other characters keep their own.
        var other = CharacterModel.Build().GetComponent<Clipzy.Game.Character.Character>()!;
        // The other character is dressed first, so a material shared by the two would show up when
        // the next line clears the texture of this one.
        other.Render(new ItemStack(new Item[] { Female, Brown, Costume(3) }));
        _character.Render(new ItemStack(new Item[] { Female, Brown, Costume(999) }));
        Assert.Null(BodyTexture);
        Assert.Equal("Textures/Cloth/Costume/Sex/Female/Brown/3", other.Base!.GetComponent<MeshRenderer>()!.SharedMaterial!.Texture?.Name);
    }

    [Fact]
    public void A_look_missing_a_kind_is_dressed_with_the_catalogues_first_of_that_kind()
    {
        // Render takes no catalogue argument, so the shared instance has to be set before the
        // first call.
        ItemsDB.Instance = CatalogueFile.Load();
        var db = ItemsDB.Instance;
        // This is the path form with gender and skin colour, so it holds only while the
        // catalogue's first skin is not unisex.
        var expected = $"Textures/Cloth/Costume/Sex/{db.Genders[0].type}/{db.SkinColors[0].type}/{db.Skins[0].textureIndex}";

        _character.Render(new ItemStack());
        Assert.Equal(expected, BodyTexture?.Name);

        // A costume that is given stays; only the gender and skin colour are filled in.
        _character.Render(new ItemStack(new Item[] { Costume(7) }));
        Assert.Equal($"Textures/Cloth/Costume/Sex/{db.Genders[0].type}/{db.SkinColors[0].type}/7", BodyTexture?.Name);
    }

    [Fact]
    public void The_first_accessory_of_a_slot_wins_and_rendering_again_replaces_the_models()
    {
        var first = Accessory<Hair>(3, AccessoryType.Hair);
        var second = Accessory<Hair>(12, AccessoryType.Hair);
        var hat = Accessory<Headdress>(0, AccessoryType.Headdress);
        var wings = Accessory<Backdress>(0, AccessoryType.Backdress);
        var look = new Item[] { Female, Brown, Costume(0), first, hat, second, wings };

        _character.Render(new ItemStack(look));
        // Rendering the same look twice shows that the earlier models are removed first: if they
        // stayed, Worn would list Hair_3 two times.
        _character.Render(new ItemStack(look));
        Assert.Equal(new[] { "Hair_3" }, Worn("Hair"));
        Assert.Equal(new[] { "Headdress_0" }, Worn("Headdress"));
        Assert.Equal(new[] { "Backdress_0" }, Worn("Backdress"));

        // With the two hairs swapped, 12 wins. The slots this look has no item for must lose the
        // models left by the look before.
        _character.Render(new ItemStack(new Item[] { Female, Brown, Costume(0), second, first }));
        Assert.Equal(new[] { "Hair_12" }, Worn("Hair"));
        Assert.Empty(Worn("Headdress"));
        Assert.Empty(Worn("Backdress"));
        Assert.Empty(Worn("HandItem"));
    }

    [Fact]
    public void An_anchor_serves_the_slot_named_after_its_last_underscore()
    {
        var head = _character.Transform.FindDeep(CharacterBones.Head)!;
        // The built-in Hair anchor has to go first, because two anchors for one slot make Dummies
        // throw, as the end of this test shows.
        SceneObject.DestroyImmediate(_character.Dummies["Hair"]);
        var left = new SceneObject("Dummy_Left_Hair");
        left.Transform.SetParent(head);

        // A unisex costume needs no gender or skin colour, which this host has no catalogue to
        // supply.
        _character.Render(new ItemStack(new Item[] { Costume(21, unisex: true), Accessory<Hair>(5, AccessoryType.Hair) }));
        Assert.Same(left, _character.Dummies["Hair"]);
        Assert.Equal(1, left.Transform.ChildCount);

        // Dummy_Left_Hair is still there, so both anchors now claim Hair. The throw also shows
        // that Dummies does not simply hand back the result of its earlier, successful read.
        var twin = new SceneObject("Dummy_Hair");
        twin.Transform.SetParent(head);
        Assert.Throws<InvalidOperationException>(() => _character.Dummies);
    }
}
