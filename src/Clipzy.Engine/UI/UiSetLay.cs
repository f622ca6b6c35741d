namespace Clipzy.Engine.UI;

/// <summary>What the 3D scene copies into the frame as it begins (see <see cref="UiSetBake"/>).</summary>
internal enum UiSetLay
{
    /// <summary>The bare set picture: the interface copies all of its picture over the frame as usual.</summary>
    SetOnly,

    /// <summary>The set picture with the interface's still squares already in it.</summary>
    Combined,

    /// <summary>The same, made afresh first (one of the two pictures or the squares changed).</summary>
    BuildCombined,
}
