// Game state is process-wide (preferences, remote values, the current engine), so these tests run one at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
