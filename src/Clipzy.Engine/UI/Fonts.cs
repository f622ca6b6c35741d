namespace Clipzy.Engine.UI;

/// <summary>
/// The game's typefaces, read from the resource store on first use: Quicksand (rounded, friendly;
/// SIL Open Font License, see Fonts/Quicksand-LICENSE.txt) in a bold and a medium weight.
/// </summary>
public static class Fonts
{
    private static UiFont? _bold, _regular;

    /// <summary>The default face of labels: Quicksand Bold.</summary>
    public static UiFont Bold => _bold ??= Load("Fonts/Quicksand-Bold");

    /// <summary>A lighter face for longer texts: Quicksand Medium.</summary>
    public static UiFont Regular => _regular ??= Load("Fonts/Quicksand-Medium");

    /// <summary>A face from the resource store by path without extension ("Fonts/Quicksand-Bold").</summary>
    public static UiFont Load(string path) => UiFont.Load(Path.GetFileName(path), Resources.FindFile(path, new[] { ".ttf", ".otf" }));
}
