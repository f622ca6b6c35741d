namespace Clipzy.Game.Locations.Sets;

/// <summary>How a fixed piece of a set takes the light; each finish is one shared material.</summary>
public enum Finish
{
    /// <summary>Plaster, fabric, wood: soft and without highlights.</summary>
    Matte,

    /// <summary>Painted wood, ceramics, plastic: a gentle highlight.</summary>
    Satin,

    /// <summary>Metal, glazed tiles, screens' frames: a bright highlight.</summary>
    Shiny,

    /// <summary>Lamp shades, bulbs, neon, lit windows, the sky: they give light and ignore it.</summary>
    Glow,

    /// <summary>Window panes and glass doors: see-through.</summary>
    Glass,

    /// <summary>Soft halos around lamps and pools of light on the floor.</summary>
    Halo,
}
