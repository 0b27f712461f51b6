// One engine runs at a time, so tests take turns.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
