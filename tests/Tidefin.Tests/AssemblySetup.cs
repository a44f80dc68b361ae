// Each test runs the built game in a process of its own on a folder of its own, or reads assembly metadata,
// so the tests of this assembly run in parallel.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
