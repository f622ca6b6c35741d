namespace Clipzy.Game.Core;

/// <summary>The kind of a game log entry; its name is written into the line.</summary>
public enum GameLogType
{
    Error = 0,
    Warning = 1,
    Info = 2,
    JSON = 3,
}
