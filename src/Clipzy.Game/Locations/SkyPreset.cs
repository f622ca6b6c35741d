using Clipzy.Engine;

namespace Clipzy.Game.Locations;

/// <summary>A sky as the main camera paints it behind everything: top and horizon colours.</summary>
public sealed record SkyPreset(string Name, Color Top, Color Bottom);
