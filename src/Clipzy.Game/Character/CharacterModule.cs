using Clipzy.Game.Scenes;

namespace Clipzy.Game.Character;

/// <summary>Registers the character and accessory templates and the character gallery developer scene.</summary>
public sealed class CharacterModule : IGameModule
{
    public int Order => 10;

    public void Install()
    {
        CharacterModel.RegisterTemplate();
        AccessoryModels.RegisterTemplates();
        GameScenes.RegisterDeveloperScene(CharacterGallery.SceneName, CharacterGallery.Build);
    }
}
