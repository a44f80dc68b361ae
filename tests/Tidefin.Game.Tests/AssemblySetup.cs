// One engine runs at a time and game code reaches it statically, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
