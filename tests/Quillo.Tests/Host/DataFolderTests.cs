/*
 * Opens one temporary data folder in two situations and checks which outcome DataFolder.Open
 * reports: null with a message when a copy holds it, or a folder carrying a read-only reason when
 * the lock cannot be made.
 */
using Quillo.Desktop;

namespace Quillo.Tests.Host;

public sealed class DataFolderTests
{
    [Fact]
    public void A_folder_that_takes_no_lock_is_played_read_only_while_one_held_by_another_copy_is_refused()
    {
        string folder = Directory.CreateTempSubdirectory("quillo-folder-").FullName;
        try
        {
            // This block must end before the directory is made below: CreateDirectory throws if a
            // file of that name is still there.
            using (var first = DataFolder.Open(folder, out string? none))
            {
                Assert.NotNull(first);
                Assert.Null(first.ReadOnlyReason);
                Assert.Null(DataFolder.Open(folder, out string? held));
                Assert.Contains("already running", held);
            }

            // Something in the lock's place that no file can replace stands for a disk that takes no writes.
            Directory.CreateDirectory(Path.Combine(folder, "quillo.lock"));
            using var readOnly = DataFolder.Open(folder, out string? error);
            Assert.Null(error);
            Assert.NotNull(readOnly?.ReadOnlyReason);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
