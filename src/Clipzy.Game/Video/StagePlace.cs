using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations;

namespace Clipzy.Game.Videos;

/// <summary>
/// The location stage as a replay needs it: the video's set is put up at once, and its decorations go
/// to the controller of that new set, never to the one it replaced.
/// </summary>
public sealed class StagePlace : IRecordedPlace
{
    public void ShowRecordedPlace(Location? location, IReadOnlyList<string> decorationIds)
    {
        if (SceneController.Instance is not { } stage) return;
        // The new set's controller takes over the instance as the set is made, so it is the one dressed here.
        if (location is not null && location.id != SceneController.GetPreviewingLocationID)
            stage.PreviewLocation(location.id, () => LocationController.Instance?.SetDecorations(decorationIds));
        else
            LocationController.Instance?.SetDecorations(decorationIds);
    }

    public void ShowEquippedPlace() => SceneController.Instance?.SetActiveLocation();
}
