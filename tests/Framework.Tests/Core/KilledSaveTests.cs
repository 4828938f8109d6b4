using System.Diagnostics;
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
        var count = 0;
        var killsThatLeftFiles = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var reported = KillWhileWriting(TimeSpan.FromMilliseconds(random.Next(250, 600))) ?? count;

            var saved = (int)ReadSave(File.ReadAllBytes(Path.Combine(folder, "Save.dat")))[CountKey];
            var backup = (int)ReadSave(Convert.FromBase64String(new PreferencesStore(folder).Get(FrameworkFixture.BackupKey)))[CountKey];
            Assert.InRange(saved, reported, reported + 1);
            Assert.InRange(backup, reported, reported + 1);
            if (Leftovers().Length > 0) killsThatLeftFiles++;

            Assert.Equal(["Loading from local...", $"count {saved}"], Run("check", TimeSpan.FromSeconds(30)).Split('\n', SplitOptions));
            Assert.Empty(Leftovers());
            count = saved;
        }
        output.WriteLine($"{killsThatLeftFiles} of {Kills} kills left temporary files; the count reached {count}.");
    }

    private static SaveSystem.SaveData ReadSave(byte[] bytes) =>
        SaveValueTypes.Serializer(SerializationFormat.Json).Deserialize<SaveSystem.SaveData>(bytes);

    private string[] Leftovers() => Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories);

    /// <summary>The last count the loop reported on disk before the kill, if it reported any.</summary>
    private int? KillWhileWriting(TimeSpan after)
    {
        var lines = Run("write", after).Split('\n');
        // The last piece has no line end when the kill cut it short.
        return lines[..^1].Select(line => Wrote().Match(line)).LastOrDefault(match => match.Success) is { } last
            ? int.Parse(last.Groups[1].Value)
            : null;
    }

    /// <summary>Runs the loop for at most <paramref name="limit"/>, killing it then, and gives what it printed.</summary>
    private string Run(string mode, TimeSpan limit)
    {
        var loop = Path.Combine(AppContext.BaseDirectory, "Save.WriteLoop.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(loop);
        start.ArgumentList.Add(mode);
        start.Environment[PersistentDataFolder.OverrideVariable] = folder;
        using var process = Process.Start(start)!;
        var printed = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill();
            process.WaitForExit();
        }
        Assert.Equal("", errors.Result);
        return printed.Result;
    }

    [GeneratedRegex(@"^wrote (\d+)$")]
    private static partial Regex Wrote();
}
