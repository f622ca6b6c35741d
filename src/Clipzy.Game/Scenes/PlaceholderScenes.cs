using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>Titled stand-ins for the two playable scenes until their screens are built.</summary>
public static class PlaceholderScenes
{
    public static void BuildCharacterCustomization(Scene scene) => _ = new SceneObject("CharacterCustomization");

    public static void BuildMain(Scene scene) => _ = new SceneObject("Main");
}
