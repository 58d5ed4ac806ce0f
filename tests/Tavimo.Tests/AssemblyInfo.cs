// The game keeps its state in static hubs, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
