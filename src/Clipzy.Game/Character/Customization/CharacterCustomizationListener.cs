using Clipzy.Engine;

namespace Clipzy.Game.Character.Customization;

/// <summary>Marks the customization screen's root object; it carries no state and does nothing.</summary>
public sealed class CharacterCustomizationListener : Component
{
}
