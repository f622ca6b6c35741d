using BenchmarkDotNet.Running;
using Clipzy.Bench;

// Run with: dotnet run -c Release --project bench/Clipzy.Bench -- --filter '*'
// The UI pass in a real window: xvfb-run -a dotnet run -c Release --project bench/Clipzy.Bench -- ui-window
if (args is ["ui-window", ..]) return UiWindowTiming.Run();
// One recording timed in the real window: xvfb-run -a dotnet run -c Release --project bench/Clipzy.Bench -- recording-window
if (args is ["recording-window", ..]) return RecordingWindowTiming.Run();
// Frame cost of whole screens against the trivial scene: xvfb-run -a dotnet run -c Release --project bench/Clipzy.Bench -- window
if (args is ["window", .. var rest]) return WindowFrameBench.Run(rest);
// The home screen's frame cost with each place's set against the plain stage: xvfb-run -a dotnet run -c Release --project bench/Clipzy.Bench -- places-window
if (args is ["places-window", .. var placesArgs]) return PlacesWindowBench.Run(placesArgs);
// Two screenshots side by side with their difference: -- compare BEFORE.png AFTER.png OUT.png
if (args is ["compare", .. var pictures]) return PictureCompare.Run(pictures);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program;
