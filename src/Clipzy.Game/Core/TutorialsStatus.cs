namespace Clipzy.Game.Core;

/// <summary>Tutorial progress; decides whether the game opens the character editor or the main scene.</summary>
public class TutorialsStatus
{
    public bool customizationPassed;
}
