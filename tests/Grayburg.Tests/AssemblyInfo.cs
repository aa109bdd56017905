// The game's state is process-wide, as it is in the game: tests run one after another.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
