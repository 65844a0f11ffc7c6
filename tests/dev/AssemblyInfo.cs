// The engine is one world per process, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// A test that drives the game is its main thread: see the framework.
[assembly: TestFramework("Lanternmarch.Testing.MainThreadTestFramework", "Lanternmarch.Dev.Tests")]
