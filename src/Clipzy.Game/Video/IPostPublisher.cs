using Clipzy.Game.Core;

namespace Clipzy.Game.Videos;

/// <summary>
/// What follows the saving of a video: the post's outcome and its results screen. The recorder hands
/// the saved video over once it is in the record and its picture is written; the results call
/// <see cref="VideoRecorder.ReturnToMainScreen"/> when they close.
/// </summary>
public interface IPostPublisher
{
    void Publish(Video video);
}
