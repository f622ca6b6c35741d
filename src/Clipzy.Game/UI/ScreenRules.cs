namespace Clipzy.Game.UI;

/// <summary>The one table of what each screen of the main scene shows around itself and where Escape leads from it.</summary>
public static class ScreenRules
{
    private static readonly ScreenRule[] Table =
    [
        //   screen                                 hud    bar    Escape leads to          bars put away
        new(CanvasGroupState.HOME,                  true,  true,  null,                    false),
        // The feed and the profile fill the screen with their own headers, so the top bars stay off there.
        new(CanvasGroupState.PROFILE,               false, true,  CanvasGroupState.HOME,   true),
        new(CanvasGroupState.CHANGELOCATION,        true,  false, null,                    false),
        new(CanvasGroupState.CUSTOMIZELOCATION,     true,  false, null,                    false),
        new(CanvasGroupState.CUSTOMIZATION,         true,  false, null,                    false),
        new(CanvasGroupState.VIDEOPREPARING,        true,  false, CanvasGroupState.HOME,   false),
        // In the middle of something (recording, a replay, saving) a screen keeps Escape for itself.
        new(CanvasGroupState.VIDEORECORDING,        false, false, null,                    false),
        new(CanvasGroupState.GLOBAL,                false, true,  CanvasGroupState.HOME,   true),
        new(CanvasGroupState.VIDEOPREVIEW,          false, false, null,                    false),
        new(CanvasGroupState.SAVEVIDEO,             false, false, null,                    false),
        new(CanvasGroupState.VIDEOSTATISTIC,        false, false, null,                    false),
        new(CanvasGroupState.SHAREPROFILE,          false, false, null,                    false),
        new(CanvasGroupState.ENERGY,                false, false, null,                    false),
    ];

    /// <summary>Every screen's rule, in the order of the states.</summary>
    public static IReadOnlyList<ScreenRule> All => Table;

    /// <summary>The rule of <paramref name="state"/>.</summary>
    public static ScreenRule Of(CanvasGroupState state) => Array.Find(Table, r => r.State == state);
}
