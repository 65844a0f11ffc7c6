// The engine is one world per process, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
