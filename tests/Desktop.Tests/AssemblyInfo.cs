// Window tests must not overlap: raylib has one window per process. The whole assembly runs one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
