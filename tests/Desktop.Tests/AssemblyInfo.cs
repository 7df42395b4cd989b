// Engines share process-wide state (the current engine, the log), so these tests run one at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
