using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Social;

/// <summary>
/// Puts publishing into the main scene: the results card on the save screen, the published panel and the
/// recorder's hand-over to them; the profile with its replay screen; and the user badge on the hud.
/// </summary>
public sealed class SocialModule : IGameModule
{
    public const string OBJECT_NAME = "Publishing";

    public int Order => InstallOrder.SocialModule;

    public void Install() => SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainSocial, BuildMain);

    public static void BuildMain(MainShell shell)
    {
        var (events, animation) = SaveVideoEventsLayout.Build(shell.Layer(CanvasGroupState.SAVEVIDEO));
        var panel = VideoPublishingLayout.Build(shell.Layer(CanvasGroupState.VIDEOSTATISTIC));
        var publishing = new SceneObject(OBJECT_NAME).AddComponent(new PostPublishing { events = events, resultsAnimation = animation, panel = panel });
        // The recorder's own creation hook has not run yet while the scene is being built: find it by type.
        if (SceneObject.FindComponent<VideoRecorder>() is { } recorder) recorder.publisher = publishing;
        else Log.Warning("The main scene has no recorder; saved videos will not be published.");

        var profileLayer = shell.Layer(CanvasGroupState.PROFILE);
        var profile = ProfileLayout.Build(profileLayer, shell.Layer(CanvasGroupState.VIDEOPREVIEW), shell.Layer(CanvasGroupState.SHAREPROFILE), shell.Canvas);
        shell.Hooks.RefreshProfile = profile.SetUserInfo;
        // The share picture is the profile without the navigation bar: its layer shows on that screen too.
        if (profileLayer.SceneObject.GetComponent<UiLayer>() is { } layer) shell.AddLayer(CanvasGroupState.SHAREPROFILE, layer);
        shell.Hooks.UserInfo = UserInfoLayout.Build(shell.UserBadgePlace);
    }
}
