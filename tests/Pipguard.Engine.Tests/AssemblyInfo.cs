// The engine runs one world at a time, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
