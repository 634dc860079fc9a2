using Xunit;

// Each test starts the game in a window on one display: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
