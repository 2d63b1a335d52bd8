/*
 * Checks that one holder at a time can lock a data folder, first with several takers in this
 * process and then against a separate process. Take reports its outcome through State, and Dispose
 * gives the folder back so that the next taker succeeds.
 */
using System.Diagnostics;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using var folder = new TempDataFolder();
        using var other = new TempDataFolder();

        var first = DataFolderLock.Take(folder.Path);
        // Taking a different folder at the same moment shows that the lock belongs to the folder,
        // not to the whole machine.
        using (var second = DataFolderLock.Take(folder.Path))
        using (var elsewhere = DataFolderLock.Take(other.Path))
        {
            Assert.Equal(FolderLockState.Held, first.State);
            Assert.Equal(FolderLockState.HeldByAnotherCopy, second.State);
            Assert.Equal(FolderLockState.Held, elsewhere.State);
        }

        first.Dispose();
        using var after = DataFolderLock.Take(folder.Path);
        Assert.Equal(FolderLockState.Held, after.State);
    }

    [Fact]
    public void Another_process_cannot_lock_a_folder_this_game_holds()
    {
        using var folder = new TempDataFolder();
        using var held = DataFolderLock.Take(folder.Path);
        Assert.Equal(FolderLockState.Held, held.State);

        // flock(1) asks the OS for the same exclusive lock, from a separate process, and gives up at once.
        Assert.Equal(1, FlockExitCode(held.FilePath));
        held.Dispose();
        Assert.Equal(0, FlockExitCode(held.FilePath));
    }

    /// <summary>
    /// Runs "true" under the lock, so 0 means flock got the lock and 1, the conflict code passed
    /// here, that it was held. The flock tool must be on the path.
    /// </summary>
    private static int FlockExitCode(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("flock", ["--nonblock", "--conflict-exit-code", "1", path, "true"]))!;
        p.WaitForExit();
        return p.ExitCode;
    }
}
