// One engine and one window at a time, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
