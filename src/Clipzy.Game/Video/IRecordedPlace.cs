using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Videos;

/// <summary>
/// The filming place as the replay needs it: put a video's place and decorations up, and later the
/// player's own back. <see cref="StagePlace"/> answers it through the location stage; without one a
/// replay is filmed in the place that stands in the scene.
/// </summary>
public interface IRecordedPlace
{
    /// <summary>Shows <paramref name="location"/> (none: keep the current set) dressed with exactly <paramref name="decorationIds"/>, at once.</summary>
    void ShowRecordedPlace(Location? location, IReadOnlyList<string> decorationIds);

    /// <summary>Puts the player's equipped location and decorations back.</summary>
    void ShowEquippedPlace();
}
