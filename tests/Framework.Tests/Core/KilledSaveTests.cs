using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Pulp.IO;
using Xunit.Abstractions;
using YurnWorks.Systems.Save;

namespace YurnWorks.Tests.Core;

/// <summary>
/// Kills the write loop (tests/Save.WriteLoop) with SIGKILL at random moments while it saves: each time the save
/// file and its backup hold what was last reported written (or the write after it), and the next start reads
/// the save and leaves no temporary file behind.
/// </summary>
public sealed partial class KilledSaveTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 8;
    private const string CountKey = "WriteLoop.Count";
    private const StringSplitOptions SplitOptions = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private readonly string folder = Directory.CreateTempSubdirectory("killed-save-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AKilledWriteLosesNothingAndTheNextStartClearsWhatItLeft()
    {
        var random = new Random(2027);
        var count = 0; // what the save held when the run started
        var confirmed = 0; // the last count a run reported on disk
        var killsThatLeftFiles = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var reported = KillWhileWriting(TimeSpan.FromMilliseconds(random.Next(0, 150)));
            confirmed = reported ?? confirmed;

            var saved = (int)ReadSave(File.ReadAllBytes(Path.Combine(folder, "Save.dat")))[CountKey];
            var backup = (int)ReadSave(Convert.FromBase64String(Backup()))[CountKey];
            // Nothing reported is lost, and at most the write under way got through; the backup, flushed after
            // the file, may be one write behind it.
            Assert.InRange(saved, reported ?? count, (reported ?? count) + 1);
            Assert.InRange(backup, confirmed, saved);
            if (Leftovers().Length > 0) killsThatLeftFiles++;

            Assert.Equal(["Loading from local...", $"count {saved}"], Check().Split('\n', SplitOptions));
            Assert.Empty(Leftovers());
            count = saved;
        }
        output.WriteLine($"{killsThatLeftFiles} of {Kills} kills left temporary files; the count reached {count}.");
    }

    private static SaveSystem.SaveData ReadSave(byte[] bytes) =>
        SaveValueTypes.Serializer(SerializationFormat.Json).Deserialize<SaveSystem.SaveData>(bytes);

    // Read from the file itself: opening a preferences store would clear the leftovers the next start must clear.
    private string Backup() =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(Path.Combine(folder, PreferencesStore.FileName)))![FrameworkFixture.BackupKey];

    private string[] Leftovers() => Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories);

    /// <summary>The last count the loop reported on disk before the kill, if it reported any.</summary>
    private int? KillWhileWriting(TimeSpan afterFirstWrite)
    {
        var lines = RunUntilKilled(afterFirstWrite).Split('\n');
        // The last piece has no line end when the kill cut it short.
        return lines[..^1].Select(line => Wrote().Match(line)).LastOrDefault(match => match.Success) is { } last
            ? int.Parse(last.Groups[1].Value, CultureInfo.InvariantCulture)
            : null;
    }

    /// <summary>Starts the write loop, kills it <paramref name="afterFirstWrite"/> after it first reported a write, and gives what it printed.</summary>
    private string RunUntilKilled(TimeSpan afterFirstWrite)
    {
        using var process = WriteLoopProcess.Start("write", WriteLoopProcess.Over(folder));
        var printed = new StringBuilder();
        var writing = new TaskCompletionSource();
        var reading = Task.Run(async () =>
        {
            var buffer = new char[4096];
            int read;
            while ((read = await process.StandardOutput.ReadAsync(buffer)) > 0)
            {
                lock (printed)
                {
                    printed.Append(buffer, 0, read);
                    if (!writing.Task.IsCompleted && printed.ToString().Contains("\nwrote ")) writing.TrySetResult();
                }
            }
        });
        Assert.True(writing.Task.Wait(TimeSpan.FromSeconds(30)), "The write loop printed nothing within 30 seconds.");
        Thread.Sleep(afterFirstWrite);
        process.Kill();
        process.WaitForExit();
        reading.Wait();
        Assert.Equal("", process.StandardError.ReadToEnd());
        return printed.ToString();
    }

    private string Check()
    {
        var check = WriteLoopProcess.Run("check", WriteLoopProcess.Over(folder));
        Assert.Equal("", check.Errors);
        return check.Output;
    }

    [GeneratedRegex(@"^wrote (\d+)$")]
    private static partial Regex Wrote();
}
