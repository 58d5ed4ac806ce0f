/*
 * Checks that a secret store keeps its values across a reopen and leaves its files readable and
 * writable by the owner alone, whether it creates them or opens one with wider permissions. Both
 * tests return at once on Windows, which has no Unix file modes.
 */
namespace Tavimo.Engine.Tests.Storage;

public class SecretStoreTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    public void Secrets_survive_reopen_in_a_file_only_the_user_can_read()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var path = dir.File("secrets.db");
        using (var store = new SqliteSecretStore(path))
        {
            store.Set("Token", "tok-123");
            store.Set("PASSWORD", "pw");
            store.Delete("PASSWORD");
            // Runs while the store is open, so files that SQLite keeps beside the database at that
            // moment are checked too.
            foreach (var file in Directory.GetFiles(dir.Path))
                Assert.Equal(OwnerOnly, File.GetUnixFileMode(file));
        }
        using var reopened = new SqliteSecretStore(path);
        Assert.Equal("tok-123", reopened.Get("Token"));
        Assert.Null(reopened.Get("PASSWORD"));
    }

    [Fact]
    public void An_existing_readable_file_is_tightened()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var path = dir.File("secrets.db");
        // Opening and disposing a store creates the file, whose mode can then be widened before
        // the second open.
        using (new SqliteSecretStore(path)) { }
        File.SetUnixFileMode(path, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using var store = new SqliteSecretStore(path);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(path));
    }
}
