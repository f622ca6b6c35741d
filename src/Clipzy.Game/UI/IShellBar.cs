namespace Clipzy.Game.UI;

/// <summary>A bar of the main screen that slides in and out on its own clips (the wallet, the user badge).</summary>
public interface IShellBar
{
    void Show();

    void Hide();
}
