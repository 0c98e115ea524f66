// The engine is process-wide (the camera, the screen size, the console): tests take turns.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
