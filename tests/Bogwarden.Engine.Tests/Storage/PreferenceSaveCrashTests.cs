using Bogwarden.Engine.Storage;

namespace Bogwarden.Engine.Tests.Storage;

/// <summary>A save killed at any of its steps never costs more than the change it was making.</summary>
public sealed class PreferenceSaveCrashTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ASaveKilledAtAnyStepLeavesTheLastOrThePreviousSave(int completedSaves)
    {
        bool completedOnce = false;
        for (int crashAt = 0; !completedOnce; crashAt++)
        {
            using var dir = new TempDirectory();
            var before = new FilePreferenceStore(dir.Path);
            for (int n = 1; n <= completedSaves; n++) before.SetInt("n", n);
            before.SetString("kept", "猫");

            var disk = new CrashingFileSystem(crashAt);
            new FilePreferenceStore(dir.Path, disk).SetInt("n", 99);
            completedOnce = !disk.Crashed;

            // One of the two files on disk holds a whole save, whatever the next launch makes of them.
            if (completedSaves > 0)
                Assert.True(PreferenceFileSnapshot.Take(before.FilePath).IsUsable || PreferenceFileSnapshot.Take(before.BackupPath).IsUsable,
                    $"crash at step {crashAt}: neither file reads");

            var reopened = new FilePreferenceStore(dir.Path);
            int expected = completedOnce ? 99 : completedSaves;
            Assert.True(reopened.GetInt("n") == expected, $"crash at step {crashAt}: n = {reopened.GetInt("n")}, not {expected}");
            Assert.Equal("猫", reopened.GetString("kept"));
        }
    }
}
