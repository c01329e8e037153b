// The test classes run side by side, each in engine worlds of its own, on at most four threads: CI runs the
// window tests at the same time in another process, and a display server starved of the processors has refused
// their windows.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
