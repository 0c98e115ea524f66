// Main writes to the console and the engine is process-wide: tests take turns.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
