// The engine is one per process: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
