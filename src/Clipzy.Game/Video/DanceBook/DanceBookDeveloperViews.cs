using System.Collections;
using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.DanceBook;

/// <summary>
/// "MainDanceBook": the home screen with the dance book open, turning every two seconds from an owned
/// page to the double-u's page on its free day and to a priced page. The free day lives in memory only.
/// </summary>
public sealed class DanceBookDeveloperViews : IDeveloperViews
{
    public const float PAGE_SECONDS = 2f;

    public IEnumerable<DeveloperView> Views =>
        [MainDeveloperView.AfterOpening("MainDanceBook", "the dance book: an owned page, the double-u's free day, a priced page", TurnPages)];

    private static IEnumerator TurnPages()
    {
        var book = BookOpener.Open(null);
        if (book is null) yield break;
        yield return null;
        book.temporarySwipe = TemporarySwipe.StartingAt(TemporarySwipe.OFFERED_FIGURE, Clock.Now.AddHours(-3.5));
        book.temporarySwipeEndTime.Value = Clock.Now.AddHours(20.5);
        book.StartTempTimer();
        var pages = new[] { "Circle", TemporarySwipe.OFFERED_FIGURE, "Lightbolt" };
        for (int i = 0; !book.IsDestroyed; i++)
        {
            book.ShowFigure(pages[i % pages.Length]);
            yield return Wait.Seconds(PAGE_SECONDS);
        }
    }
}
