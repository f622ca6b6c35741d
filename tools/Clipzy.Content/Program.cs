/*
 * Picks what to run from the first argument: a known command gets the remaining arguments and its
 * result becomes the exit code, and no argument builds everything.
 */
namespace Clipzy.Content;

/// <summary>
/// The content builder: writes every generated resource under src/Clipzy.Game/Resources. Running it
/// twice changes nothing.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var commands = ContentCommands.All;
        // Looked up before the help flags, so a registered command takes precedence over them.
        if (args.Length > 0 && commands.TryGetValue(args[0], out var command))
            return command(args[1..]);
        if (args.Length > 0 && args[0] is "--help" or "-h")
        {
            Console.WriteLine("Usage: dotnet run --project tools/Clipzy.Content [-- COMMAND ARGS]");
            Console.WriteLine("With no command every generator runs. Commands: " + string.Join(", ", commands.Keys));
            return 0;
        }
        // Whatever is left is unknown; exit code 2 lets a calling script notice.
        if (args.Length > 0)
        {
            Console.Error.WriteLine($"Unknown command '{args[0]}'. Commands: {string.Join(", ", commands.Keys)}");
            return 2;
        }
        return ContentCommands.BuildAll();
    }
}
