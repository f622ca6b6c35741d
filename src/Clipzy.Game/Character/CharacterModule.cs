/*
 * Takes its install position from Scenes.InstallOrder and, when installed, registers the character
 * template before the accessory templates.
 */
namespace Clipzy.Game.Character;

/// <summary>Registers the character and accessory templates.</summary>
public sealed class CharacterModule : IGameModule
{
    public int Order => Scenes.InstallOrder.CharacterModule;

    public void Install()
    {
        CharacterModel.RegisterTemplate();
        AccessoryModels.RegisterTemplates();
    }
}
