using Pulp;
using Pulp.Application;
using Pulp.Hosting;
using Pulp.IO;
using SliceAndBlend.Content;
using YurnWorks;
using YurnWorks.Systems;
using YurnWorks.Systems.Input;
using YurnWorks.Systems.Levels.Events;
using YurnWorks.Systems.Save;
using YurnWorks.UI.Level;

namespace Game.Tests.Content;

/// <summary>
/// A returning player's level in the app's own scenes: the level label shows the saved level from the frame the level
/// has loaded, and again when the retry button loads it afresh.
/// </summary>
public sealed class LevelLabelTests : GameFixture
{
    public LevelLabelTests() : base(engine =>
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        HeadlessBackends.Install(engine);
        GameContent.Register(engine);
        var save = new SaveSystem.SaveData { ["Yurn.Level.CurrentLevelNumber"] = 8, ["Yurn.Level.HighestLevelNumber"] = 8 };
        File.WriteAllBytes(SaveSystem.SaveFullPath, SaveValueTypes.Serializer(SerializationFormat.Json).Serialize(save));
    })
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLabelShowsTheSavedLevelFromTheFirstFrameOfTheLevel(bool retried)
    {
        var loaded = Listen<LevelLoadedEvent>();
        while (loaded.Count == 0) Host.Step();
        if (retried)
        {
            // What the first press sends once the tutorial is up: it goes and play starts, which shows the retry button.
            while (!Yurn.GetSystem<InputSystem>()!.IsEnabled) Host.Step();
            FirstInputEvent.Create().Send();
            RunSeconds(1f);
            SceneObject.FindFirst<RestartButton>()!._RestartLevel();
            while (loaded.Count == 1) Host.Step();
        }

        Assert.Equal("Level 8", SceneObject.FindFirst<LevelPanel>()?.levelText?.Text);
    }
}
