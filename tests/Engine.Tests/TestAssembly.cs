using Xunit;

// The engine's state is process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
