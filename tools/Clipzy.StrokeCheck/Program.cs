/*
 * Passes the arguments to StrokeCheckCommands.Run and exits with its result.
 */
using Clipzy.StrokeCheck;

return StrokeCheckCommands.Run(args, Console.Out, Console.Error);
