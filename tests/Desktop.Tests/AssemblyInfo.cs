// Engine objects are process-wide (the camera, the screen size): tests take turns.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
