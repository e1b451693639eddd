// The game's services are process-wide singletons and the data folder is process-wide: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
