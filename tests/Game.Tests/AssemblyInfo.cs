// The engine is a set of process-wide singletons (like the game it runs): tests take turns.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
