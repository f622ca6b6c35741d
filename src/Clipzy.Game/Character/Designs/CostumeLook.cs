using Clipzy.Engine;

namespace Clipzy.Game.Character.Designs;

/// <summary>
/// What one variant of a costume looks like: the garments painted on the body texture, their colours
/// and patterns. <see cref="BodyTone"/> replaces the skin (face, hands) for full-body costumes that
/// hide it, such as a robot suit, and <see cref="Face"/> paints a mask on the face.
/// </summary>
public sealed record CostumeLook(
    TopStyle Top, Color TopColor, FabricPattern Pattern, Color PatternColor,
    BottomStyle Bottom, Color BottomColor,
    ShoeStyle Shoes, Color ShoeColor,
    Color Accent, ChestPrint Print = ChestPrint.None, Color? BodyTone = null, FaceMarking Face = FaceMarking.None);
