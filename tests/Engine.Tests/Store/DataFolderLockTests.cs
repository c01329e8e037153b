/*
 * Checks that DataFolderLock gives a data folder to one holder at a time, and that it reports a
 * state and a readable problem when it cannot. The contention test takes real locks on a real
 * folder, while the failure test passes in a FaultyDataFiles that denies one kind of call. The
 * folder does not exist beforehand, so Take has to create it.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Store;

/// <summary>One copy of the game per data folder.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string dir = Path.Combine(Directory.CreateTempSubdirectory("cs-lock-").FullName, "cannon-squad");

    /// <summary>
    /// Deletes the temporary parent rather than dir itself, so it also works when a failing Take
    /// never created dir.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(dir)!, true);

    [Fact]
    public void ASecondTake_FindsTheFolderHeld_UntilTheFirstIsReleased()
    {
        using (DataFolderLock first = DataFolderLock.Take(dir))
        {
            Assert.Equal(DataFolderLockState.Held, first.State);
            Assert.True(File.Exists(Path.Combine(dir, DataFolderLock.FileName)));
            using DataFolderLock second = DataFolderLock.Take(dir);
            Assert.Equal(DataFolderLockState.HeldByAnother, second.State);
            Assert.Contains("another copy", second.Problem);
        }
        using DataFolderLock again = DataFolderLock.Take(dir);
        Assert.Equal(DataFolderLockState.Held, again.State);
        Assert.Null(again.Problem);
    }

    [Theory]
    [InlineData(nameof(DataFiles.CreateFolder), "cannot be made")]
    [InlineData(nameof(DataFiles.TryLock), "cannot be written")]
    public void AFolderThatCannotBeMadeOrWritten_IsUnavailable_WithTheReason(string failing, string reason)
    {
        var files = new FaultyDataFiles().Fail(failing, null, FaultyDataFiles.Denied());
        using DataFolderLock folder = DataFolderLock.Take(dir, files);
        Assert.Equal(DataFolderLockState.Unavailable, folder.State);
        Assert.Contains(reason, folder.Problem);
        Assert.Contains("Access to the path is denied", folder.Problem);
    }
}
