// Engines share process-wide state (the current engine, the log), so platform tests run one at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
