/*
 * Exercises the whole life of the save: reading at the start, writing on a pause or every ninety
 * seconds of game time, and reading again on a resume. Most tests put bytes on disk or in the
 * preferences first, call `Start`, change the probe, then drive the engine and compare file,
 * backup and log. The order matters, since the save is read during the start. Failures are staged
 * with directories or files placed where the code wants to write, or with saves beyond
 * `MaxSaveBytes`.
 */
using System.Text;
using Pulp;
using Pulp.IO;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Save;

namespace YurnWorks.Tests.Core;

public sealed class SaveSystemTests : FrameworkFixture
{
    /// <summary>
    /// The step list is static, so it is emptied before each test, or counts and exact matches
    /// would include steps of an earlier one.
    /// </summary>
    public SaveSystemTests() => ProbeSystem.Steps.Clear();

    private static SaveSystem Save => Yurn.GetSystem<SaveSystem>()!;

    private static ProbeSystem Probe => Yurn.GetSystem<ProbeSystem>()!;

    /// <summary>
    /// The format is set while the `AppSystem` is being added, before the save is read, so that
    /// reading and writing both use it.
    /// </summary>
    private void Start(SerializationFormat format = SerializationFormat.Json) => StartWith(_ =>
    {
        AddLocator();
        AddSystem<AppSystem>(app => app.appSettings.saveFormat = format);
        AddSystem<ProbeSystem>();
    });

    private static byte[] Json(params (string Key, object Value)[] entries) => SaveBytes(SerializationFormat.Json, entries);

    /// <summary>
    /// The backup is the Base64 text of the very bytes a file would hold, so both places can be
    /// filled from the same entries.
    /// </summary>
    private static string Backup(params (string Key, object Value)[] entries) => Convert.ToBase64String(Json(entries));

    /// <summary>
    /// Swaps the type name in an otherwise good save. `System.IO.FileInfo` does exist, so the entry
    /// has to be refused for being a type the save does not accept, not for being unknown.
    /// </summary>
    private static byte[] NamingAnotherType() =>
        Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(Json(("Probe.Value", 8))).Replace("System.Int32", "System.IO.FileInfo"));

    // What an older version finds in a newer one's save: an entry of a class it does not have.
    private static byte[] WithANewerEntry() =>
        Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(Json(("Probe.Value", 8), ("Yurn.Score.Newer", true)))
            .Replace("System.Boolean", "YurnWorks.Systems.Scores.NewerRecord"));

    // A readable save grown past the size limit by trailing blanks.
    private static byte[] Oversized(params (string Key, object Value)[] entries) =>
        [.. Json(entries), .. Enumerable.Repeat((byte)' ', SaveSystem.MaxSaveBytes)];

    private const string SkippedNewer = "Warning: Reading error: skipped Yurn.Score.Newer, its type YurnWorks.Systems.Scores.NewerRecord is not known.";

    /// <summary>
    /// A null `File` or `Backup` means that nothing is stored there. `ReadLog` gives the beginnings
    /// of the first log lines in order, since the rest of an error text can vary.
    /// </summary>
    private sealed record ReadCase(byte[]? File, string? Backup, int Loaded, string[] ReadLog);

    // The rows are made when a case runs: built at discovery, their megabytes of bytes would be serialised for every case.
    private static readonly Dictionary<string, Func<ReadCase>> Reads = new()
    {
        // file, backup, the probe's loaded value (5 = its default: a first run), how the read's log lines begin
        ["nothing stored"] = () => new(null, null, 5, ["Message: First run..."]),
        ["a file"] = () => new(Json(("Probe.Value", 8)), Backup(("Probe.Value", 3)), 8, ["Message: Loading from local..."]),
        ["an empty file and a backup"] = () => new(Json(), Backup(("Probe.Value", 3)), 3, ["Message: Loading from local...", "Warning: Reading save data from SettingsStore..."]),
        ["a corrupt file and a backup"] = () => new("garbage"u8.ToArray(), Backup(("Probe.Value", 3)), 3, ["Warning: Reading error: ", "Warning: Reading save data from SettingsStore..."]),
        ["a corrupt file and a corrupt backup"] = () => new("garbage"u8.ToArray(), "%%%", 5, ["Warning: Reading error: ", "Message: First run..."]),
        ["a file naming another type"] = () => new(NamingAnotherType(), null, 5, ["Warning: Reading error: skipped Probe.Value, its type System.IO.FileInfo", "Message: Loading from local...", "Message: First run..."]),
        ["a file with a newer entry"] = () => new(WithANewerEntry(), Backup(("Probe.Value", 3)), 8, [SkippedNewer, "Message: Loading from local..."]),
        ["a corrupt file and a backup with a newer entry"] = () => new("garbage"u8.ToArray(), Convert.ToBase64String(WithANewerEntry()), 8, ["Warning: Reading error: ", SkippedNewer, "Warning: Reading save data from SettingsStore..."]),
        ["an oversized file and a backup"] = () => new(Oversized(("Probe.Value", 8)), Backup(("Probe.Value", 3)), 3, ["Warning: Reading error: ", "Warning: Reading save data from SettingsStore..."]),
        ["a corrupt file and an oversized backup"] = () => new("garbage"u8.ToArray(), Convert.ToBase64String(Oversized(("Probe.Value", 3))), 5, ["Warning: Reading error: ", "Message: First run..."]),
        ["a binary file read as JSON"] = () => new(SaveBytes(SerializationFormat.Binary, ("Probe.Value", 8)), Backup(("Probe.Value", 3)), 3, ["Warning: Reading error: ", "Warning: Reading save data from SettingsStore..."]),
    };

    /// <summary>
    /// Only the names are handed to xUnit; the test looks up the factory by name and builds the
    /// bytes itself.
    /// </summary>
    public static TheoryData<string> ReadCases => new(Reads.Keys);

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void ReadFallsBackFromTheFileToTheBackupToAFirstRun(string @case)
    {
        var (file, backup, loaded, readLog) = Reads[@case]();
        // Both stores are filled before `Start`, which is when the save is read.
        if (file is not null) File.WriteAllBytes(SaveFile, file);
        if (backup is not null) Preferences.Set(BackupKey, backup);

        Start();

        Assert.Equal(loaded, Probe.value);
        // `Zip` pairs the first expected beginning with the first log line, and so on, and stops
        // at the shorter list. With two beginnings, the first two lines must match; later lines
        // are ignored, but a log that is too short fails.
        Assert.Equal(readLog.Length, readLog.Zip(Log).Count(pair => pair.Second.StartsWith(pair.First, StringComparison.Ordinal)));
    }

    [Fact]
    public void APauseSavesEveryFieldIntoTheFileAndFlushesTheSameBytesAsTheBackup()
    {
        Start();
        Probe.value = 42;
        // Starting alone writes nothing, so the file found later comes from the pause.
        Assert.False(File.Exists(SaveFile));

        Host.Engine.SetPaused(true);

        var bytes = File.ReadAllBytes(SaveFile);
        Assert.Equal(42, ReadSave(bytes)["Probe.Value"]);
        Assert.Equal(Convert.ToBase64String(bytes), FlushedBackup);
        // The folder for direct writable values is made along with a successful save, even when
        // there are none to write.
        Assert.True(Directory.Exists(Path.Combine(DataFolder, "DirectPath")));
        Assert.Contains("Message: Saving data to local...", Log);
        Assert.Contains("ProbeSystem#ProbeSystem:presave", ProbeSystem.Steps);
    }

    [Fact]
    public void AFailedFileWriteStillRefreshesTheBackup()
    {
        Start();
        Probe.value = 42;
        // A directory under the save file's name makes the file write fail, while the backup can
        // still be flushed.
        Directory.CreateDirectory(SaveFile);

        Host.Engine.SetPaused(true);

        Assert.Equal(42, ReadSave(Convert.FromBase64String(FlushedBackup!))["Probe.Value"]);
        Assert.Contains(Log, l => l.StartsWith("Warning: Writing error: ", StringComparison.Ordinal));
        Assert.DoesNotContain("Message: Saving data to local...", Log);
        // The direct folder is not made either when the file write has failed.
        Assert.False(Directory.Exists(Path.Combine(DataFolder, "DirectPath")));
    }

    [Fact]
    public void ASaveTooLargeToReadBackIsNotWrittenAndTheLastOneStays()
    {
        Start();
        Host.Engine.SetPaused(true);
        // This first pause leaves a good file and backup, the baseline that the refused save must
        // not touch.
        var written = File.ReadAllBytes(SaveFile);
        var backup = FlushedBackup;

        Host.Engine.SetPaused(false);
        // The text alone is as long as the limit allows, so key, type and quotes push the save
        // over it.
        Save.Set("Huge", new string('x', SaveSystem.MaxSaveBytes));
        Host.Engine.SetPaused(true);

        Assert.Equal(written, File.ReadAllBytes(SaveFile));
        Assert.Equal(backup, FlushedBackup);
        Assert.Contains(Log, l => l.StartsWith("Warning: Writing error: The save holds ", StringComparison.Ordinal));
    }

    [Fact]
    public void AResumeAfterARefusedWritePlaysOnFromMemoryAndTheNextSaveWritesIt()
    {
        // Not a first run: only then does a resume load what it reads.
        WriteSaveFile(("Probe.Value", 11));
        // The probe goes through 11 from the file, 12 written by the first pause, and 14 whose
        // write is refused because of "Huge". Memory is then ahead of the file.
        Start();
        Probe.value = 12;
        Host.Engine.SetPaused(true);
        Host.Engine.SetPaused(false);
        Save.Set("Huge", new string('x', SaveSystem.MaxSaveBytes));
        Probe.value = 14;
        Host.Engine.SetPaused(true);

        Host.Engine.SetPaused(false);

        // The file still holds 12: reading it back would undo the two levels.
        Assert.Equal(12, ReadSave(File.ReadAllBytes(SaveFile))["Probe.Value"]);
        Assert.Equal(14, Probe.value);
        // One warning for two resumes: the earlier one followed a successful write and read the
        // file as usual.
        Assert.Single(Log, l => l.StartsWith("Warning: Resuming from memory: ", StringComparison.Ordinal));

        // Emptying the value brings the save back under the limit, so the next pause can write the
        // 14.
        Save.Set("Huge", "");
        Host.Engine.SetPaused(true);
        Assert.Equal(14, ReadSave(File.ReadAllBytes(SaveFile))["Probe.Value"]);
        // Once the file holds what memory does, a resume reads it again.
        File.WriteAllBytes(SaveFile, Json(("Probe.Value", 15)));
        // The 15 was put into the file from outside, so the probe can hold it only if this resume
        // read the file.
        Host.Engine.SetPaused(false);
        Assert.Equal(15, Probe.value);
    }

    [Fact]
    public void AResumeAfterAWriteTheFileSystemFailedPlaysOnFromMemory()
    {
        // The path limit this relies on is that of Linux; elsewhere the test ends here without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var folder = FolderTooDeepForTemporaryFiles();
        Environment.SetEnvironmentVariable(PersistentDataFolder.OverrideVariable, folder);
        // Dropping the current store after moving the folder lets the preferences be opened again
        // at the new place.
        Preferences.Store = null;
        File.WriteAllBytes(Path.Combine(folder, "Save.dat"), Json(("Probe.Value", 11)));
        Start();
        Probe.value = 14;
        Host.Engine.SetPaused(true);

        Host.Engine.SetPaused(false);

        Assert.Contains(Log, l => l.StartsWith("Warning: Writing error: ", StringComparison.Ordinal));
        // The file keeps its 11 because the write never got through, while the probe plays on with
        // 14.
        Assert.Equal(11, ReadSave(File.ReadAllBytes(Path.Combine(folder, "Save.dat")))["Probe.Value"]);
        Assert.Equal(14, Probe.value);
        Assert.Single(Log, l => l.StartsWith("Warning: Resuming from memory: ", StringComparison.Ordinal));
    }

    // Linux takes paths of up to 4095 bytes: at this depth "Save.dat" and the preferences file are in reach, but the
    // longer name of the temporary file that a write goes through is not, so every write fails and the file stays.
    private string FolderTooDeepForTemporaryFiles()
    {
        // The loop ends with a path of 4050 to 4064 characters. At 4064, "/Save.dat" gives 4073,
        // within 4095. At 4050, the same name plus the 37 characters of a temporary ending gives
        // 4096, one too many. Names stay at 200 characters or fewer, because a single name has a
        // limit of its own.
        var folder = DataFolder;
        while (folder.Length < 4050) folder = Path.Combine(folder, new string('d', Math.Min(200, 4064 - folder.Length - 1)));
        Directory.CreateDirectory(folder);
        return folder;
    }

    [Fact]
    public void ASaveNearTheSizeLimitThatLoadsIsWrittenBack()
    {
        // Compact, as this game writes it, and within the limit; laid out with line breaks and indents it would not be.
        var entries = Enumerable.Range(0, 75_000).Select(i => $"\"Filler.{i}\":{{\"type\":\"System.Int32\",\"value\":{i}}},");
        var file = Encoding.UTF8.GetBytes("{" + string.Concat(entries) + "\"Probe.Value\":{\"type\":\"System.Int32\",\"value\":8}}");
        // Guards the test's own premise: the file must be readable, yet large enough that a more
        // spacious layout would exceed the limit on writing back.
        Assert.InRange(file.Length, SaveSystem.MaxSaveBytes * 3 / 4, SaveSystem.MaxSaveBytes);
        File.WriteAllBytes(SaveFile, file);
        Start();
        Assert.Equal(8, Probe.value);

        Probe.value = 9;
        Host.Engine.SetPaused(true);

        Assert.DoesNotContain(Log, l => l.StartsWith("Warning: Writing error: ", StringComparison.Ordinal));
        var written = ReadSave(File.ReadAllBytes(SaveFile));
        Assert.Equal(9, written["Probe.Value"]);
        // The last filler entry shows that the large save was written back through to its end.
        Assert.Equal(74_999, written["Filler.74999"]);
    }

    [Fact]
    public void ADataFolderThatIsAFileLeavesTheGameRunningWithoutSaving()
    {
        // The override names an existing file, so no folder can be created at that path.
        var taken = Path.Combine(DataFolder, "taken");
        File.WriteAllText(taken, "a file, not a folder");
        Environment.SetEnvironmentVariable(PersistentDataFolder.OverrideVariable, taken);
        Preferences.Store = null;

        Start();
        Probe.value = 42;
        Host.Engine.SetPaused(true);

        Assert.Contains("ProbeSystem#ProbeSystem:initialize", ProbeSystem.Steps);
        // Both the start and the pause need the folder, but the problem is reported just once.
        Assert.Single(Log, l => l.StartsWith($"Warning: The data folder \"{taken}\" cannot be created", StringComparison.Ordinal));
        Assert.DoesNotContain(Log, l => l.StartsWith("Exception: ", StringComparison.Ordinal));
        Assert.Equal("a file, not a folder", File.ReadAllText(taken));
    }

    [Fact]
    public void TheStartDeletesWhatInterruptedWritesLeftAndKeepsTheRest()
    {
        // A dot, 32 hexadecimal digits and ".tmp" after the full file name mark a leftover of an
        // interrupted write. "notes.tmp" shares only the extension and has to stay.
        const string marker = ".0123456789abcdef0123456789abcdef.tmp";
        Directory.CreateDirectory(Path.Combine(DataFolder, "DirectPath"));
        string[] leftovers = ["Save.dat" + marker, Path.Combine("DirectPath", "photo.dat" + marker)];
        string[] kept = ["notes.tmp", Path.Combine("DirectPath", "photo.dat")];
        foreach (var name in leftovers.Concat(kept)) File.WriteAllText(Path.Combine(DataFolder, name), "{");
        WriteSaveFile(("Probe.Value", 8));

        Start();

        Assert.Equal(8, Probe.value);
        Assert.All(leftovers, name => Assert.False(File.Exists(Path.Combine(DataFolder, name)), name));
        Assert.All(kept, name => Assert.True(File.Exists(Path.Combine(DataFolder, name)), name));
    }

    [Fact]
    public void AFailedFlushIsReportedAndThePeriodicSaveGoesOn()
    {
        Start();
        // A directory in the place of the preferences file makes the flush fail, though the save
        // file can still be written.
        Directory.CreateDirectory(Path.Combine(DataFolder, PreferencesStore.FileName));

        Host.Engine.SetPaused(true);
        Host.Engine.SetPaused(false);
        // With the pause's file removed, the one found at the end must come from the periodic
        // save.
        File.Delete(SaveFile);
        UseFrames(0.25f);
        Host.StepSeconds(91f);

        Assert.True(File.Exists(SaveFile));
        // One failed flush for the pause and one for the periodic save: the first failure did not
        // stop the timer.
        Assert.Equal(2, Log.Count(l => l.StartsWith("Warning: Writing error: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutAnAuthoredAppSystemTheSaveRunsOnTheDefaultSettings()
    {
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<ProbeSystem>();
        });
        Probe.value = 6;

        Host.Engine.SetPaused(true);

        // No `AppSystem` was added to the scene, so this one was created on demand, on an object
        // named after its class.
        Assert.Equal("AppSystem", Yurn.GetSystem<AppSystem>()!.SceneObject.Name);
        Assert.Equal(6, ReadSave(File.ReadAllBytes(SaveFile))["Probe.Value"]);
    }

    [Theory]
    [InlineData(SerializationFormat.Json)]
    [InlineData(SerializationFormat.Binary)]
    public void TheFileIsWrittenAndReadInTheConfiguredFormat(SerializationFormat format)
    {
        Start(format);
        Probe.value = 11;
        Host.Engine.SetPaused(true);
        Assert.Equal(11, ReadSave(File.ReadAllBytes(SaveFile), format)["Probe.Value"]);

        Restart();
        Start(format);

        Assert.Equal(11, Probe.value);
    }

    [Fact]
    public void OnlyTheSecondAndLaterResumesReadAgainAndReloadEveryObject()
    {
        WriteSaveFile(("Probe.Value", 1));
        Start();
        Assert.Single(Log, l => l == "Message: Loading from local...");
        Assert.Single(ProbeSystem.Steps, s => s.EndsWith(":postload", StringComparison.Ordinal));

        Host.Engine.SetPaused(true);
        // Replaces the file while the game is paused, so 33 can reach the probe only if the resume
        // reads the file and reloads the object.
        WriteSaveFile(("Probe.Value", 33));
        Host.Engine.SetPaused(false);

        Assert.Equal(33, Probe.value);
        Assert.Equal(2, Log.Count(l => l == "Message: Loading from local..."));
        Assert.Equal(2, ProbeSystem.Steps.Count(s => s.EndsWith(":postload", StringComparison.Ordinal)));
    }

    [Fact]
    public void AfterAFirstRunAResumeReadsButLoadsNothing()
    {
        Start();
        Probe.value = 20;
        Host.Engine.SetPaused(true);
        // The pause wrote 20. Had the resume loaded what it read, this 21 would have fallen back
        // to 20.
        Probe.value = 21;
        Host.Engine.SetPaused(false);

        Assert.Equal(21, Probe.value);
        Assert.Contains("Message: Loading from local...", Log);
        Assert.DoesNotContain(ProbeSystem.Steps, s => s.EndsWith(":postload", StringComparison.Ordinal));
    }

    /// <summary>
    /// The interval counts scaled time: at a scale of 0.2, 90 game seconds take 90 / 0.2 = 450 real
    /// seconds, so the file must be missing at 449 and present at 451.
    /// </summary>
    [Theory]
    [InlineData(1f, 89.9f, 90.1f)]
    [InlineData(0.2f, 449f, 451f)]
    public void ThePeriodicSaveComesEveryNinetySecondsOfGameTime(float timeScale, float before, float after)
    {
        Start();
        Time.TimeScale = timeScale;
        UseFrames(0.1f);

        // `before` and `after` are points in real time, while `StepSeconds` takes a duration, so
        // the time already passed is subtracted.
        Host.StepSeconds(before - Time.RealTime);
        Assert.False(File.Exists(SaveFile));
        Host.StepSeconds(after - Time.RealTime);
        Assert.True(File.Exists(SaveFile));
        Assert.Equal(Convert.ToBase64String(File.ReadAllBytes(SaveFile)), FlushedBackup);
    }

    [Fact]
    public void AResumeRestartsTheNinetySecondCount()
    {
        WriteSaveFile(("Probe.Value", 1));
        Start();
        UseFrames(0.25f);
        Host.StepSeconds(60f);
        Host.Engine.SetPaused(true);
        Host.Engine.SetPaused(false);
        // The pause has just written the file; it is removed so that the next one to appear marks
        // the periodic save.
        File.Delete(SaveFile);

        // Had the count run on from the 60 seconds before the pause, the save would have come
        // after 30 of these 80. Counted from the resume it is due at 90, which the further 11
        // seconds pass.
        Host.StepSeconds(80f);
        Assert.False(File.Exists(SaveFile));
        Host.StepSeconds(11f);
        Assert.True(File.Exists(SaveFile));
    }

    [Fact]
    public void ARefusedSecondSaveSystemNeitherReadsNorWrites()
    {
        WriteSaveFile(("Probe.Value", 1));
        StartWith(_ =>
        {
            AddLocator();
            AddSystem<AppSystem>();
            AddSystem<SaveSystem>();
            AddSystem<SaveSystem>();
            AddSystem<ProbeSystem>();
        });
        Save.Set("Yurn.Currency.Coin", 250.0);

        Host.Engine.SetPaused(true);
        Host.Engine.SetPaused(false);
        Host.Engine.SetPaused(true);

        Assert.Equal(250.0, ReadSave(File.ReadAllBytes(SaveFile))["Yurn.Currency.Coin"]);
        // The start and the single resume give two reads, and the two pauses give two writes. A
        // second save system at work would raise both counts.
        Assert.Equal(2, Log.Count(l => l == "Message: Loading from local..."));
        Assert.Equal(2, Log.Count(l => l == "Message: Saving data to local..."));
    }

    [Fact]
    public void AReplacementSystemsValuesWinInSaveAll()
    {
        WriteSaveFile(("Probe.Value", 1));
        Start();
        var first = Probe;
        first.value = 2;
        // Destroying the first probe stores its 2. `SaveAll` must then take the replacement's 3
        // and not let the destroyed object's value win.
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
        // Drops the lines logged by the start, because the final check compares the entire log.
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
        // Only an empty key and a null value are reported. Setting a default for an existing key
        // and asking for a missing one stay silent, so three warnings result from the eight calls.
        Assert.Equal(new[] { "Warning: Key is null or empty", "Warning: Value is null", "Warning: Key is null or empty. Returning default value for requested type." }, Log);
    }

    /// <summary>
    /// The first item is the type the warning must mention. It can differ from the value's own
    /// class: a stack of types is storable in itself, but not with `FileInfo` inside.
    /// </summary>
    public static TheoryData<string, object> Unstorable => new()
    {
        { "System.Collections.Generic.List`1[System.Int32]", new List<int> { 1 } },
        { "System.Numerics.Vector3", new System.Numerics.Vector3(1, 2, 3) },
        { "System.IO.FileInfo", new Stack<Type>([typeof(FileInfo)]) },
    };

    [Theory]
    [MemberData(nameof(Unstorable))]
    public void AValueTheFileCannotHoldIsRefusedAndTheRestKeepsSaving(string refused, object value)
    {
        Start();
        Save.Set("Extra", 1);
        Probe.value = 42;

        Save.Set("Extra", value);
        Host.Engine.SetPaused(true);

        var saved = ReadSave(File.ReadAllBytes(SaveFile));
        // The refused `Set` leaves the earlier 1 under the same key, and the probe's value is
        // still saved beside it.
        Assert.Equal((1, 42), (saved["Extra"], saved["Probe.Value"]));
        Assert.Single(Log, l => l.StartsWith($"Warning: Value of Extra is not storable, {value.GetType()} is refused: ", StringComparison.Ordinal) && l.Contains(refused));
        Assert.DoesNotContain(Log, l => l.StartsWith("Warning: Writing error: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A state class declared outside the framework, here in the tests, to check that the history
    /// can name such a class and find it again.
    /// </summary>
    public sealed class AuthoredState : BaseGameState
    {
        protected override void InvokeStateStartEvent()
        {
        }
    }

    [Fact]
    public void TheHistoryKeepsAnAuthoredStateClass()
    {
        Start();
        Save.Set("Yurn.Game.History", new Stack<Type>([typeof(GameReadyState), typeof(AuthoredState)]));
        Host.Engine.SetPaused(true);

        Restart();
        Start();

        // A stack lists its top first, so the state pushed last leads. Refilling a stack in listed
        // order would reverse it, and this comparison would catch that.
        Assert.Equal(new[] { typeof(AuthoredState), typeof(GameReadyState) }, Save.Get<Stack<Type>?>("Yurn.Game.History", null)!.ToArray());
    }

    [Fact]
    public void AFieldHoldingNoneKeepsItsStoredValue()
    {
        Start();
        Probe.label = "first";
        Save.SaveAll();
        // Null counts as no value: the save skips the field instead of clearing the entry, and
        // "first" remains.
        Probe.label = null;

        Save.SaveAll();

        Assert.Equal("first", Save.Get<string?>("Probe.Label", null));
    }

    [Fact]
    public void AStoredValueOfTheWrongTypeLeavesTheFieldAlone()
    {
        // A Boolean under the key of an integer field: the entry itself is readable, but it does
        // not fit the field, which keeps its default of 5.
        WriteSaveFile(("Probe.Value", true));

        Start();

        Assert.Equal(5, Probe.value);
        Assert.Contains(Log, l => l.StartsWith("Warning: Loading error: Probe.Value holds a Boolean", StringComparison.Ordinal));
    }

    [Fact]
    public void DirectWritableValuesGetFilesOfTheirOwn()
    {
        Start();
        Save.Set("photo", new Blob { Bytes = [1, 2, 3] });
        Assert.Equal(Path.Combine(DataFolder, "DirectPath", "photo.dat"), SaveSystem.GetDirectWriteablePath("photo"));

        Host.Engine.SetPaused(true);
        Restart();
        Start();
        // The caller supplies the object, and a successful lookup fills it with the stored bytes.
        // For an unknown key the call returns false and does not throw.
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
        Assert.Null(FlushedBackup);
        Assert.False(SaveSystem.HasSave);
        // The folder of direct writable values goes together with the save file.
        Assert.False(Directory.Exists(Path.Combine(DataFolder, "DirectPath")));
        Assert.Contains("Warning: Backup deleted successfully: SettingsStore key =  " + BackupKey, Log);
        Assert.Contains("Warning: Save deleted successfully: " + SaveFile, Log);
    }

    [Fact]
    public void WithoutASaveFileTheDirectFolderStays()
    {
        // Nothing has been saved yet, so there is no file to delete, and without one `DeleteSave`
        // leaves the folder alone.
        Start();
        Directory.CreateDirectory(Path.Combine(DataFolder, "DirectPath"));

        SaveSystem.DeleteSave();

        Assert.True(Directory.Exists(Path.Combine(DataFolder, "DirectPath")));
    }

    /// <summary>
    /// Passes its bytes through unchanged, so the comparison after the restart tests the storage
    /// and no conversion.
    /// </summary>
    private sealed class Blob : IDirectWritable
    {
        public byte[] Bytes { get; set; } = [];

        public byte[] GetByteArray() => Bytes;

        public void SetWritable(byte[] byteArray) => Bytes = byteArray;
    }
}
