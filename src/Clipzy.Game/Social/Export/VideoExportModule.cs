using System.Collections;
using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Social.Export;

/// <summary>
/// --export-video INDEX PATH: the game opens as usual, replays saved video INDEX (0 is the oldest) from the
/// profile, writes it to PATH as a GIF and quits — 0 when written, 1 when the file could not be written, 2 when
/// there is no such video.
/// </summary>
public sealed class VideoExportModule : IGameModule
{
    public int Order => InstallOrder.VideoExportModule;

    public void Install()
    {
        if (!Application.CommandLine.Has(GameOptions.ExportVideo)) return;
        SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainVideoExport, _ => new SceneObject("VideoExport").AddComponent<ExportOnStart>());
        // A first run still in the editor has no videos to export.
        SceneContributions.Add(GameScenes.CharacterCustomization, InstallOrder.MainVideoExport, _ => new SceneObject("VideoExport").AddComponent<ExportOnStart>());
    }

    private sealed class ExportOnStart : Component
    {
        protected override void OnStart() => StartRoutine(Run());

        private IEnumerator Run()
        {
            // The opening overlay fades and the place settles first.
            yield return Wait.Seconds(1f);
            var index = Application.CommandLine.Int(GameOptions.ExportVideo) ?? -1;
            var path = Application.CommandLine.Text(GameOptions.ExportVideo, 1) ?? "";
            var videos = RuntimeDB.localUser?.videos ?? new List<Video>();
            if (index < 0 || index >= videos.Count || ProfileController.Instance is not { } profile)
            {
                Log.Error($"export-video: there is no saved video {index} (the record holds {videos.Count}; 0 is the oldest).");
                Application.Quit(2);
                yield break;
            }
            var video = videos[index];
            profile.ExportToFile(video, path, written =>
            {
                Log.Info(written ? $"export-video: video {index} written to {path}" : $"export-video: video {index} could not be written to {path}");
                Application.Quit(written ? 0 : 1);
            });
        }
    }
}
