// Test classes run side by side, up to eight at a time; the tests of one class run one after another. A class stays
// safe beside the others when each of its tests:
// - makes its own headless world (GameHost, FixtureHost, EngineFixture, HeadlessHost) and disposes it: the current
//   world, the game's X.Instance singletons and every RunLocal value belong to the world made on the test's thread;
// - writes no static field of its own and keeps its state in the test class's instance or in its world;
// - touches files only in its own TempFolder or its host's temporary data folder;
// - measures allocations with GC.GetAllocatedBytesForCurrentThread, never the process's totals;
// - steps frames instead of waiting for real time, so the machine's speed never decides the outcome.
// A test that reads or changes what the whole process shares (the environment, the current folder, the console, the
// collector's counts), or that starts another program (which begins as a copy of this process, holding its open files
// and their locks), goes into [Collection(ProcessWide.Name)], which runs alone after the others.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 8)]
