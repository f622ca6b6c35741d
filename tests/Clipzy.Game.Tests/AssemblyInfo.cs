// The engine keeps one frame loop and the game keeps class-wide instances, so
// tests of one assembly take turns instead of sharing them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
