/*
 * Checks which objects feed the save and how their fields travel, using small savable objects
 * beside the usual probe system. Values go in through the `Save` calls, a pause or the periodic
 * save writes them out, and `Saved` reads the file back for comparison. The texture tests add a
 * second route, in which a picture passes through the installed image codec into a file of its
 * own. That codec is static state, so it is recorded before each test and put back in `Dispose`.
 */
using Pulp;
using Pulp.Rendering;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.Save;

namespace YurnWorks.Tests.Core;

/// <summary>Which objects and fields the save reads its values from, and when.</summary>
public sealed class SaveSourceTests : FrameworkFixture
{
    /// <summary>
    /// Read when the test instance is built, before a test can install `RawCodec`, so `Dispose` has
    /// the right codec to restore.
    /// </summary>
    private readonly IImageCodec installedCodec = ImageCodec.Current;

    public override void Dispose()
    {
        ImageCodec.Current = installedCodec;
        base.Dispose();
    }

    /// <summary>
    /// Looked up on each use and not kept, because `Restart` replaces the systems and a stored
    /// reference would point to the old one.
    /// </summary>
    private static SaveSystem Save => Yurn.GetSystem<SaveSystem>()!;

    private static ProbeSystem Probe => Yurn.GetSystem<ProbeSystem>()!;

    private void Start() => StartWith(_ =>
    {
        AddLocator();
        AddSystem<AppSystem>();
        AddSystem<ProbeSystem>();
    });

    /// <summary>
    /// Reads the file from disk each time, so a save must have been written first; otherwise the
    /// read throws.
    /// </summary>
    private SaveSystem.SaveData Saved => ReadSave(File.ReadAllBytes(SaveFile));

    [Fact]
    public void ThePeriodicSaveWritesTheFieldsAsTheyAreThen()
    {
        Start();
        UseFrames(0.25f);
        Probe.value = 77;

        // 91 seconds pass the save due at 90 but stay short of the next at 180, so one periodic
        // save writes the 77.
        Host.StepSeconds(91f);

        Assert.Equal(77, Saved["Probe.Value"]);
        Assert.Equal(77, ReadSave(Convert.FromBase64String(FlushedBackup!))["Probe.Value"]);
    }

    /// <summary>
    /// A savable object that is no system: the save learns of it only when a test hands it over.
    /// The hooks are empty, so its field alone carries data.
    /// </summary>
    private class Note : ISavable
    {
        [SavedAs("Note.Text")]
        public string text = "first";

        public void PostLoad()
        {
        }

        public void Load()
        {
        }

        public void PreSave()
        {
        }

        public void Save()
        {
        }
    }

    [Theory]
    [InlineData("SaveDefaults")]
    [InlineData("Load")]
    [InlineData("Save")]
    public void AnObjectHandedToTheSaveOnceIsSavedAgainAtEveryPause(string firstCall)
    {
        Start();
        var note = new Note();
        switch (firstCall)
        {
            case "SaveDefaults": Save.SaveDefaults(note); break;
            case "Load": Save.Load(note); break;
            default: Save.Save(note); break;
        }
        // Changed after the only call that passes the note over, so "second" reaches the file only
        // if the pause reads the object again.
        note.text = "second";

        Host.Engine.SetPaused(true);

        Assert.Equal("second", Saved.GetValueOrDefault("Note.Text"));
    }

    private class BaseNote : Note
    {
        /// <summary>
        /// Private to the base class, so it takes part neither in loading nor in saving when the
        /// object is a `DerivedNote`; the protected field below does.
        /// </summary>
        [SavedAs("Note.Private")]
        private string kept = "own";

        [SavedAs("Note.Protected")]
        protected string shared = "own";

        public (string Private, string Protected) BaseFields => (kept, shared);
    }

    private sealed class DerivedNote : BaseNote;

    [Fact]
    public void ABaseClassKeepsItsPrivateFieldsOutOfTheSave()
    {
        WriteSaveFile(("Note.Text", "stored"), ("Note.Private", "stored"), ("Note.Protected", "stored"));
        Start();
        var note = new DerivedNote();

        Save.Load(note);
        // All three keys are stored, yet the private field keeps "own" while the public and
        // protected ones take "stored".
        Assert.Equal(("stored", ("own", "stored")), (note.text, note.BaseFields));

        // A marker under the private field's key: had `Save` read that field, "own" would have
        // replaced "set".
        Save.Set("Note.Private", "set");
        Save.Save(note);
        Assert.Equal("set", Save.Get("Note.Private", ""));
    }

    /// <summary>Writes a texture's size and pixels as they are, so that one comes back exactly.</summary>
    private sealed class RawCodec : IImageCodec
    {
        public Texture2D Decode(byte[] encoded, string name)
        {
            // Bytes 0 and 1 hold width and height, and the pixels follow from byte 2, as
            // `EncodeJpeg` lays them out. One byte per side limits a picture to 255 pixels each
            // way.
            var texture = new Texture2D(encoded[0], encoded[1], name);
            encoded.AsSpan(2).CopyTo(texture.Pixels);
            return texture;
        }

        public byte[] EncodePng(Texture2D texture) => throw new NotSupportedException();

        public byte[] EncodeJpeg(Texture2D texture) => [(byte)texture.Width, (byte)texture.Height, .. texture.Pixels];
    }

    [Fact]
    public void ATextureIsKeptInAFileOfItsOwnAndComesBackAsAWholeCentredSprite()
    {
        // A real JPEG is lossy and would alter pixels; the raw codec lets the test demand exact
        // equality.
        ImageCodec.Current = new RawCodec();
        var picture = new Texture2D(3, 2);
        // One coloured pixel in a corner of a picture with unequal sides makes a flip or a swap of
        // the axes show up in the comparison.
        picture.SetPixel(2, 1, new Color(1f, 0f, 0f));
        Start();
        Save.Set("photo", new Texture2DSaveable(picture));
        Host.Engine.SetPaused(true);

        Restart();
        Start();
        var photo = new Texture2DSaveable();

        Assert.True(Save.TryGetDirectWritable("photo", ref photo));
        var sprite = photo.GetSprite();
        Assert.Equal(picture.Pixels.ToArray(), sprite.Texture.Pixels.ToArray());
        // The sprite covers the full 3 by 2 texture, and its pivot of 0.5 on both axes is the
        // centre.
        Assert.Equal((new Rect(0, 0, 3, 2), new System.Numerics.Vector2(0.5f, 0.5f)), (sprite.Rect, sprite.Pivot));
        Assert.Same(sprite.Texture, photo.GetTexture2D());
    }

    [Fact]
    public void AnEmptyTextureSlotRefusesToBeWrittenOrShown()
    {
        var empty = new Texture2DSaveable();

        Assert.Throws<InvalidOperationException>(empty.GetByteArray);
        Assert.Throws<InvalidOperationException>(empty.GetSprite);
    }
}
