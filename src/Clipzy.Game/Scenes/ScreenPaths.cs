using Clipzy.Game.Social;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Where the scenes put the controls a scripted player taps (the --autoplay player drives the real screens as a
/// player's finger would). The scenes' own builders lay these objects out; this is the one place outside them that
/// names their paths, so a moved control is mended here.
/// </summary>
public static class ScreenPaths
{
    public const string HomeButton = "Canvas/Navigation/Home";
    public const string FirstRunCard = "Canvas/Tutorial/Card/Content/";
    public const string FirstRunNickname = FirstRunCard + "InputRow/InputField";
    public const string FirstRunContinue = FirstRunCard + "Continue";
    public const string EditorDone = "Canvas/ApplyBar/Apply";
    public const string Prepare = "Canvas/Screens/VIDEOPREPARING/" + VideoRecorderLayout.PREPARE + "/";
    public const string Recording = "Canvas/Screens/VIDEORECORDING/" + VideoRecorderLayout.RECORDING + "/";
    public const string Save = "Canvas/Screens/SAVEVIDEO/" + VideoRecorderLayout.SAVE + "/";
    public const string MusicPanel = "Canvas/" + MusicPopupLayout.OBJECT_NAME;
    public const string Collect = "Canvas/Screens/VIDEOSTATISTIC/" + VideoPublishingLayout.OBJECT_NAME + "/Panel/Sheet/" + VideoPublishingLayout.COLLECT;

    /// <summary>The music panel's row for song <paramref name="index"/>.</summary>
    public static string SongRow(int index) => $"{MusicPanel}/Sheet/Content/Song{index}";
}
