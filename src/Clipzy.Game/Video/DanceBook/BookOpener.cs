using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Dance;
using Clipzy.Game.UI;

namespace Clipzy.Game.DanceBook;

/// <summary>
/// Opens the dance book over the home screen. While it is open the home screen's own controls step aside
/// (the space above the sheet is for drawing); when it closes they come back, figure capture goes back to
/// what home wants, and the practice corner shows the moves bought meanwhile unlocked.
/// </summary>
public static class BookOpener
{
    public const string ALIAS = "DanceBook";

    /// <summary>The book open now, or null.</summary>
    public static BookController? Current => SceneObject.FindComponent<BookController>() is { IsDestroyed: false } book ? book : null;

    /// <summary>Opens the book (or turns the open one) to the page of <paramref name="figure"/>; null keeps the first page.</summary>
    public static BookController? Open(string? figure)
    {
        if (Current is { } open)
        {
            if (figure is not null) open.ShowFigure(figure);
            return open;
        }
        var book = PrefabsController.GetUI(ALIAS)?.GetComponent<BookController>();
        if (book is null) return null;
        if (figure is not null) book.ShowFigure(figure);

        var corner = SceneObject.FindComponent<PracticeCorner>();
        var home = HomeScreen(corner);
        home?.Hide();
        book.MoveUnlocked += _ => corner?.RefreshLocks();
        book.Destroyed += () =>
        {
            if (CanvasController.Instance is not { } screens || screens.FrameState == CanvasGroupState.HOME) home?.Show();
            corner?.ResumeCapture();
        };
        return book;
    }

    /// <summary>
    /// The home screen's own layer (the one the practice corner is on), which steps aside while the book is open;
    /// the top bars stay, so the wallet is in sight while moves are bought.
    /// </summary>
    public static UiLayer? HomeScreen(PracticeCorner? corner = null) =>
        (corner ?? SceneObject.FindComponent<PracticeCorner>())?.SceneObject.GetComponentInParent<UiLayer>();

    /// <summary>The locked figure's answer, over the middle of the space above the book.</summary>
    public static void ShowLocked(string figure)
    {
        if (SwipeImagesDB.Instance is not { } pictures || !pictures.CustomDict.TryGetFirst(figure, out var picture)) return;
        var centre = new System.Numerics.Vector2(CanvasSpace.Width / 2f, BookLayout.SHEET_HEIGHT + (CanvasSpace.Height - BookLayout.SHEET_HEIGHT) * 0.62f);
        var screen = CanvasSpace.ToScreen(new Rect(centre.X - 1f, centre.Y - 1f, 2f, 2f));
        SwipeImage.GetInstance()?.SetLockedFigureImage(picture.Asset, screen);
    }
}
