using Pulp;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.Save;

namespace YurnWorks.Tests.Core;

public sealed class SaveSystemTests : FrameworkFixture
{
    private const string BackupKey = "SliceAndBlend_BACKUP";

    public SaveSystemTests() => ProbeSystem.Steps.Clear();

    private SaveSystem Save => Yurn.GetSystem<SaveSystem>()!;

    private ProbeSystem Probe => Yurn.GetSystem<ProbeSystem>()!;

    private void Start(SaveFormat format = SaveFormat.JSON) => StartWith(_ =>
    {
        AddLocator();
        AddSystem<AppSystem>(app => app.appSettings.saveFormat = format);
        AddSystem<ProbeSystem>();
    });

    private static byte[] File(params (string Key, object Value)[] entries) => FakeStorage.Encode(SaveFormat.JSON, entries);

    private static string Backup(params (string Key, object Value)[] entries) => Convert.ToBase64String(File(entries));

    public static TheoryData<string, byte[]?, string?, int, string[]> Reads => new()
    {
        // case, file, backup, the probe's loaded value (5 = its default: a first run), the read's log lines
        { "nothing stored", null, null, 5, ["Message: First run..."] },
        { "a file", File(("Probe.Value", 8)), Backup(("Probe.Value", 3)), 8, ["Message: Loading from local..."] },
        { "an empty file and a backup", File(), Backup(("Probe.Value", 3)), 3, ["Message: Loading from local...", "Warning: Reading save data from SettingsStore..."] },
        { "a corrupt file and a backup", "garbage"u8.ToArray(), Backup(("Probe.Value", 3)), 3, ["Warning: Reading error: not a save of this format", "Warning: Reading save data from SettingsStore..."] },
        { "a corrupt file and a corrupt backup", "garbage"u8.ToArray(), "%%%", 5, ["Warning: Reading error: not a save of this format", "Message: First run..."] },
        { "a file naming another type", "JSON\nProbe.Value=FileInfo:/etc\n"u8.ToArray(), null, 5, ["Warning: Reading error: type FileInfo is not allowed", "Message: First run..."] },
        { "a binary file read as JSON", FakeStorage.Encode(SaveFormat.Binary, ("Probe.Value", 8)), Backup(("Probe.Value", 3)), 3, ["Warning: Reading error: not a save of this format", "Warning: Reading save data from SettingsStore..."] },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void ReadFallsBackFromTheFileToTheBackupToAFirstRun(string @case, byte[]? file, string? backup, int loaded, string[] readLog)
    {
        _ = @case;
        if (file is not null) Disk.Files[Disk.SaveFile] = file;
        if (backup is not null) Disk.Preferences[BackupKey] = backup;

        Start();

        Assert.Equal(loaded, Probe.value);
        Assert.Equal(readLog, Log.Take(readLog.Length));
    }

    [Fact]
    public void APauseSavesEveryFieldThenWritesTheFileThenTheBackupThenFlushes()
    {
        Start();
        Probe.value = 42;

        Host.Engine.SetPaused(true);

        Assert.Equal(new[] { "write Save.dat", "mkdir DirectPath", "pref " + BackupKey, "flush" }, Disk.Operations);
        Assert.Equal(42, Disk.ReadBack(Disk.Files[Disk.SaveFile])["Probe.Value"]);
        Assert.Equal(Convert.ToBase64String(Disk.Files[Disk.SaveFile]), Disk.FlushedPreferences[BackupKey]);
        Assert.Contains("Message: Saving data to local...", Log);
        Assert.Contains("ProbeSystem#ProbeSystem:presave", ProbeSystem.Steps);
    }

    [Fact]
    public void AFailedFileWriteStillRefreshesTheBackup()
    {
        Start();
        Probe.value = 42;
        Disk.FailWrites = true;

        Host.Engine.SetPaused(true);

        Assert.False(Disk.FileExists(Disk.SaveFile));
        Assert.Equal(42, Disk.ReadBack(Convert.FromBase64String(Disk.FlushedPreferences[BackupKey]))["Probe.Value"]);
        Assert.Contains("Warning: Writing error: the folder is read-only", Log);
        Assert.DoesNotContain("Message: Saving data to local...", Log);
    }

    [Theory]
    [InlineData(SaveFormat.JSON)]
    [InlineData(SaveFormat.Binary)]
    public void TheFileIsWrittenAndReadInTheConfiguredFormat(SaveFormat format)
    {
        Start(format);
        Probe.value = 11;
        Host.Engine.SetPaused(true);
        Assert.StartsWith(format + "\n", System.Text.Encoding.UTF8.GetString(Disk.Files[Disk.SaveFile]));

        Restart();
        Start(format);

        Assert.Equal(11, Probe.value);
    }

    [Fact]
    public void OnlyTheSecondAndLaterResumesReadAgainAndReloadEveryObject()
    {
        Disk.Files[Disk.SaveFile] = File(("Probe.Value", 1));
        Start();
        Assert.Single(Log, l => l == "Message: Loading from local...");
        Assert.Single(ProbeSystem.Steps, s => s.EndsWith(":postload"));

        Host.Engine.SetPaused(true);
        Disk.Files[Disk.SaveFile] = File(("Probe.Value", 33));
        Host.Engine.SetPaused(false);

        Assert.Equal(33, Probe.value);
        Assert.Equal(2, Log.Count(l => l == "Message: Loading from local..."));
        Assert.Equal(2, ProbeSystem.Steps.Count(s => s.EndsWith(":postload")));
    }

    [Fact]
    public void AfterAFirstRunAResumeReadsButLoadsNothing()
    {
        Start();
        Probe.value = 20;
        Host.Engine.SetPaused(true);
        Probe.value = 21;
        Host.Engine.SetPaused(false);

        Assert.Equal(21, Probe.value);
        Assert.Contains("Message: Loading from local...", Log);
        Assert.DoesNotContain(ProbeSystem.Steps, s => s.EndsWith(":postload"));
    }

    [Theory]
    [InlineData(1f, 89.9f, 90.1f)]
    [InlineData(0.2f, 449f, 451f)]
    public void ThePeriodicSaveComesEveryNinetySecondsOfGameTime(float timeScale, float before, float after)
    {
        Start();
        Time.TimeScale = timeScale;
        Host.FrameDelta = 0.1f;

        Host.StepSeconds(before - Time.RealTime);
        Assert.Empty(Disk.Operations);
        Host.StepSeconds(after - Time.RealTime);
        Assert.Equal(new[] { "write Save.dat", "mkdir DirectPath", "pref " + BackupKey, "flush" }, Disk.Operations);
    }

    [Fact]
    public void AResumeRestartsTheNinetySecondCount()
    {
        Disk.Files[Disk.SaveFile] = File(("Probe.Value", 1));
        Start();
        Host.FrameDelta = 0.25f;
        Host.StepSeconds(60f);
        Host.Engine.SetPaused(true);
        Host.Engine.SetPaused(false);
        Disk.Operations.Clear();

        Host.StepSeconds(80f);
        Assert.Empty(Disk.Operations);
        Host.StepSeconds(11f);
        Assert.Contains("write Save.dat", Disk.Operations);
    }

    [Fact]
    public void AReplacementSystemsValuesWinInSaveAll()
    {
        Disk.Files[Disk.SaveFile] = File(("Probe.Value", 1));
        Start();
        var first = Probe;
        first.value = 2;
        EngineObject.DestroyImmediate(first.SceneObject);
        Probe.value = 3;

        Save.SaveAll();

        Assert.Equal(3, Save.Get("Probe.Value", 0));
    }

    [Fact]
    public void KeysAndValuesAreRefusedWithWarningsAndDefaultsNeverOverwrite()
    {
        Start();
        var save = Save;
        Log.Clear();

        save.Set("", 1);
        save.Set("k", 1);
        save.Set<string?>("k", null);
        save.SetDefault("k", 2);
        save.SetDefault("fresh", 3);

        Assert.Equal(1, save.Get("k", 0));
        Assert.Equal(3, save.Get("fresh", 0));
        Assert.Equal(4.5, save.Get("never", 4.5));
        Assert.Equal(4.5, save.Get("", 4.5));
        Assert.Equal(new[] { "Warning: Key is null or empty", "Warning: Value is null", "Warning: Key is null or empty. Returning default value for requested type." },
            Log.Where(l => l.StartsWith("Warning: ")));
    }

    [Fact]
    public void AFieldHoldingNoneKeepsItsStoredValue()
    {
        Start();
        Probe.label = "first";
        Save.SaveAll();
        Probe.label = null;

        Save.SaveAll();

        Assert.Equal("first", Save.Get<string?>("Probe.Label", null));
    }

    [Fact]
    public void AStoredValueOfTheWrongTypeLeavesTheFieldAlone()
    {
        Disk.Files[Disk.SaveFile] = File(("Probe.Value", true));

        Start();

        Assert.Equal(5, Probe.value);
        Assert.Contains(Log, l => l.StartsWith("Warning: Loading error: Probe.Value holds a Boolean"));
    }

    [Fact]
    public void DirectWritableValuesGetFilesOfTheirOwn()
    {
        Start();
        Save.Set("photo", new Blob { Bytes = [1, 2, 3] });
        Assert.Equal("/data/DirectPath/photo.dat", SaveSystem.GetDirectWriteablePath("photo"));

        Host.Engine.SetPaused(true);
        Restart();
        Start();
        var photo = new Blob();

        Assert.True(Save.TryGetDirectWritable("photo", ref photo));
        Assert.Equal(new byte[] { 1, 2, 3 }, photo.Bytes);
        Assert.False(Save.TryGetDirectWritable("missing", ref photo));
    }

    [Fact]
    public void DeletingTheSaveAndTheBackup()
    {
        Start();
        Host.Engine.SetPaused(true);

        SaveSystem.DeleteBackup();
        SaveSystem.DeleteSave();

        Assert.False(SaveSystem.HasBackup);
        Assert.False(SaveSystem.HasSave);
        Assert.False(Disk.DirectoryExists("/data/DirectPath"));
        Assert.Contains("Warning: Backup deleted successfully: SettingsStore key =  " + BackupKey, Log);
        Assert.Contains("Warning: Save deleted successfully: /data/Save.dat", Log);
    }

    [Fact]
    public void WithoutASaveFileTheDirectFolderStays()
    {
        Start();
        Disk.CreateDirectory("/data/DirectPath");

        SaveSystem.DeleteSave();

        Assert.True(Disk.DirectoryExists("/data/DirectPath"));
    }

    private sealed class Blob : IDirectWritable
    {
        public byte[] Bytes { get; set; } = [];

        public byte[] GetByteArray() => Bytes;

        public void SetWritable(byte[] byteArray) => Bytes = byteArray;
    }
}
