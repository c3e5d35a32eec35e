/*
 * Tests the lock that keeps a data folder to one holder at a time. TryTake has three outcomes: a
 * lock to dispose, null when someone else holds the folder, and an IOException when something
 * other than a regular file sits at the lock's path.
 */
using RingShot.Engine.Services;
using RingShot.Tests.Support;

namespace RingShot.Tests.Services;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each test, so each gets an empty folder, which
    /// Dispose removes.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_folder_is_held_by_one_lock_at_a_time_and_free_again_once_it_is_let_go()
    {
        var first = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(first);

        Assert.Null(DataFolderLock.TryTake(folder.Path));
        first.Dispose();

        using var again = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(again);
        // Taking the lock again reuses the same file name and leaves nothing else in the folder.
        Assert.Equal([DataFolderLock.FileName], folder.FileNames());
    }

    [Fact]
    public void Two_folders_are_held_apart()
    {
        using var other = new TempFolder();
        using var first = DataFolderLock.TryTake(folder.Path);
        using var second = DataFolderLock.TryTake(other.Path);

        Assert.NotNull(first);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_link_at_the_lock_file_is_refused_and_its_target_left_alone()
    {
        using var elsewhere = new TempFolder();
        var victim = elsewhere.File("victim.txt");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(folder.File(DataFolderLock.FileName), victim);

        var refusal = Assert.ThrowsAny<IOException>(() => DataFolderLock.TryTake(folder.Path));

        Assert.Contains("not a regular file", refusal.Message, StringComparison.Ordinal);
        // Refusing is not enough: opening the link for writing could already have emptied the file
        // behind it, so its text is compared too.
        Assert.Equal("precious", File.ReadAllText(victim));
    }

    /// <summary>
    /// Opening a pipe that nobody has at the other end can wait forever, so a lock that simply
    /// opened it would hang this test and not fail it.
    /// </summary>
    [Fact]
    public void A_named_pipe_at_the_lock_file_is_refused_at_once()
    {
        NamedPipe.Make(folder.File(DataFolderLock.FileName));

        var refusal = Assert.ThrowsAny<IOException>(() => DataFolderLock.TryTake(folder.Path));

        Assert.Contains("not a regular file", refusal.Message, StringComparison.Ordinal);
    }
}
