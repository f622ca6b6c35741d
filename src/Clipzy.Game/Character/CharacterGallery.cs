using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character.Designs;

namespace Clipzy.Game.Character;

/// <summary>
/// A developer scene ("--scene CharacterGallery"): three characters in different outfits with hats,
/// hair and back pieces, one idling, two dancing (looping dances, so a screenshot at any time catches them mid-move), under the game's lighting.
/// </summary>
public sealed class CharacterGallery : IDeveloperViews
{
    public const string SceneName = "CharacterGallery";

    public IEnumerable<DeveloperView> Views => [new(SceneName, "the character in three outfits, idling and dancing", Build)];

    /// <summary>The outfits shown: costume, gender, skin colour, headdress, hair, back piece (−1: none) and the state played.</summary>
    public static readonly IReadOnlyList<(int Costume, GenderType Gender, SkinColorType Skin, int Headdress, int Hair, int Backdress, string State)> Outfits = new[]
    {
        (5, GenderType.Male, SkinColorType.Brown, 0, 3, 10, DanceMoves.NewIdle),
        (6, GenderType.Female, SkinColorType.White, -1, 24, 0, DanceMoves.Floss),
        (17, GenderType.Female, SkinColorType.Black, 28, 12, 5, DanceMoves.Shuffle),
    };

    public static void Build(Scene scene)
    {
        CharacterStage.Build(new Vector3(0, 1.35f, 8.2f), new Vector3(0, 0.9f, 0), 2.4f);

        for (int i = 0; i < Outfits.Count; i++)
        {
            var o = Outfits[i];
            var character = CharacterModel.Build("Character " + (i + 1));
            character.Transform.Position = new Vector3((i - 1) * 0.78f, 0, i == 1 ? 0.6f : -0.2f);
            character.Transform.LocalEulerAngles = new Vector3(0, (1 - i) * 14f, 0);
            Dress(character, o.Costume, o.Gender, o.Skin, o.Headdress, o.Hair, o.Backdress);
            var animator = character.GetComponent<StateAnimator>()!;
            animator.Play(o.State, 0.3f);
        }
    }

    /// <summary>Dresses a character straight from the design tables (the gallery needs no catalogue).</summary>
    public static void Dress(SceneObject character, int costume, GenderType gender, SkinColorType skin, int headdress, int hair, int backdress)
    {
        var c = character.GetComponent<Character>()!;
        var path = CostumeDesigns.All[costume].TexturePath(gender.ToString(), skin.ToString());
        c.Base!.GetComponent<MeshRenderer>()!.Material.Texture = Resources.Load<Texture2D>(path);
        var dummies = c.Dummies;
        foreach (var (type, index) in new[] { (AccessoryType.Headdress, headdress), (AccessoryType.Hair, hair), (AccessoryType.Backdress, backdress) })
        {
            if (index < 0 || AccessoryDesigns.Find(type, index) is not { } design) continue;
            var template = Resources.Load<Template>(design.ModelPath);
            if (template is not null) SceneObject.Instantiate(template, dummies[type.ToString()].Transform);
        }
    }
}
