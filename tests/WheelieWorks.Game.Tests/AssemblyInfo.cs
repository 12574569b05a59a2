// The engine and the game root are one per process: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
