using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Character.Customization;
using CharacterComponent = Clipzy.Game.Character.Character;

namespace Clipzy.Game.Scenes;

/// <summary>
/// The character editor as its builder returns it: the places other subsystems fill and the
/// editor's own components, so nothing has to find them by path.
/// </summary>
/// <param name="Canvas">The editor's canvas; the shop panel opened by a short wallet belongs here, on top.</param>
/// <param name="CashPlace">Top right: an empty box of the wallet display's size, for the wallet.</param>
/// <param name="EffectsLayer">A canvas over the editor where the purchase bursts play.</param>
public sealed record CustomizationShell(
    Transform Canvas,
    Transform CashPlace,
    Canvas EffectsLayer,
    CharacterComponent Character,
    CharacterCustomizationController Controller,
    BuyButtonsController Panel,
    CustomizationTutorialSystem Tutorial,
    CustomizationScreenFlow Flow);
