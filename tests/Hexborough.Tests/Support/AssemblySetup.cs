using Xunit;

// The game's singletons and static events are per process; scenes are built one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
