using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Game.UI;

namespace Clipzy.Game.Art;

/// <summary>What may differ between the style kit's sheets; the defaults make a pop-up in the middle of the screen.</summary>
public sealed record SheetStyle
{
    /// <summary>The pop-up in the middle: it pops in and shrinks away, on the pop-up stack's clip names.</summary>
    public static readonly SheetStyle Popup = new();

    /// <summary>The opening clip's name on the clip player.</summary>
    public string OpenClip { get; init; } = PopupPanel.OpenClip;

    /// <summary>The closing clip's name on the clip player.</summary>
    public string CloseClip { get; init; } = PopupPanel.CloseClip;

    /// <summary>The sheet rests on the bottom edge and slides up into view (and down out of it) instead of popping in the middle.</summary>
    public bool FromBottom { get; init; }

    /// <summary>The sheet's colour; white when none.</summary>
    public Color? Colour { get; init; }

    /// <summary>Room below the content, inside the sheet.</summary>
    public float ContentBottom { get; init; } = Metrics.Margin;

    /// <summary>The clip player the clips go to: one on an object above the sheet, or none to give the sheet's root its own.</summary>
    public ClipPlayer? Clips { get; init; }

    /// <summary>More steps for the opening clip (a part of the content that pops in after the sheet, say); paths are below the clip player.</summary>
    public Action<UiClipBuilder>? MoreOnOpen { get; init; }
}
