// Window tests and engine-state tests must not overlap: raylib has one window per process, and the engine's
// world is static. The whole assembly runs one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
