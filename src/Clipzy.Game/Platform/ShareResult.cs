namespace Clipzy.Game.Platform;

/// <summary>How a share went: shared to <see cref="Location"/> (a file path on the desktop), or not, with a message a player can read.</summary>
public sealed record ShareResult(bool Shared, string? Location, string? Error)
{
    public static ShareResult To(string location) => new(true, location, null);

    public static ShareResult Failed(string error) => new(false, null, error);
}
