using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>A titled stand-in for the character editor scene until its screen is built.</summary>
public static class PlaceholderScenes
{
    public static void BuildCharacterCustomization(Scene scene) => _ = new SceneObject("CharacterCustomization");
}
