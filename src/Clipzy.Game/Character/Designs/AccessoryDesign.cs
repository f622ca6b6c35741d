using Clipzy.Engine;
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Character.Designs;

/// <summary>
/// One accessory as designed: its number within its slot (the model is "Prefabs/{Type}/{Type}_{Index}"),
/// a short description for the catalogue, and the parameters its model is built from.
/// </summary>
/// <param name="Primary">Main colour (cloth, hair, feathers).</param>
/// <param name="Secondary">Trim colour (band, brim, jewels, pattern).</param>
/// <param name="Size">Overall scale of the model; 1 is the usual size.</param>
public sealed record AccessoryDesign(int Index, AccessoryType Type, string Description, AccessoryModel Model,
    Color Primary, Color Secondary, float Size = 1f)
{
    /// <summary>The resource path of the model template.</summary>
    public string ModelPath => $"Prefabs/{Type}/{Type}_{Index}";

    /// <summary>The resource path of the icon.</summary>
    public string IconPath => $"Textures/Items/{Type}/{Type}_{Index}";
}
